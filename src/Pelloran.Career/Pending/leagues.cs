/*
 * Declares the call that clears the youth players list; it throws NotImplementedException.
 */
namespace Pelloran.Career;

public static partial class YouthAcademy
{
    public static void ClearYouthPlayersList() => throw new NotImplementedException();
}

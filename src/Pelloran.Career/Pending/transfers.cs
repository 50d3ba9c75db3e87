/*
 * Declares the academy's potential bands, the check of a potential against a type, and the intake
 * of new players. The constant is fixed at compile time and can be read freely, while the methods
 * throw NotImplementedException.
 */
namespace Pelloran.Career;

public static partial class YouthAcademy
{
    public const int NOT_GOOD_ENOUGH_ACADEMY_PLAYER = 4;

    public static void SetPotentialRatingBands() => throw new NotImplementedException();
    public static int GetPotentialBandingMinPotential(int type) => throw new NotImplementedException();
    public static int GetPotentialBandingMaxPotential(int type) => throw new NotImplementedException();
    public static bool DoesPlayerPotentialMeetRequirement(int potential, int type) => throw new NotImplementedException();
    public static void ProcessNewAcademyPlayer(int playerId) => throw new NotImplementedException();
    public static void AddPlayerToYouthPlayersList(int playerId) => throw new NotImplementedException();
}

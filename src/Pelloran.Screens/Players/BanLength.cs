namespace Pelloran.Screens;

/// <summary>How many matches a ban still has to run, as "1 game" or "3 games".</summary>
public static class BanLength
{
    public static string Of(int games) => $"{games} {Translation.GetText(games == 1 ? "game" : "games")}";
}

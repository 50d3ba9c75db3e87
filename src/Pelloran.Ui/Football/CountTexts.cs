namespace Pelloran.Ui;

/// <summary>A number and what it counts, in the form that the number takes in the player's language: "1 day", "3 days".</summary>
public static class CountTexts
{
    public static string Days(double days) => Counted("number-of-days", (long)Math.Ceiling(days));

    public static string Weeks(double weeks) => Counted("number-of-weeks", (long)Math.Ceiling(weeks));

    public static string Games(int games) => Counted("number-of-games", games);

    public static string Boosts(int boosts) => Counted("number-of-boosts", boosts);

    public static string Credits(long credits) => Translation.GetCountText("price-in-credits", credits, ("Number", credits));

    static string Counted(string key, long count) => Translation.GetCountText(key, count, ("number", count));
}

namespace Pelloran.Career;

/// <summary>The options of one derivation of attributes. A new one has everything switched off.</summary>
public sealed partial class AttrOpts
{
    /// <summary>The date at which rating and age are taken.</summary>
    public DateTime date;

    /// <summary>Shifts the age by the player's own birthday offset.</summary>
    public bool randonage;

    /// <summary>Starts from the match-day rating instead of the precise one.</summary>
    public bool matchdayrating;

    /// <summary>Follows the world data's ranking of his attributes.</summary>
    public bool usevotes;

    /// <summary>Hides what the user does not know of him.</summary>
    public bool fogofwar;

    /// <summary>Shows the attack and defence groups even when some of their attributes are hidden.</summary>
    public bool alwaysShowAttDef;

    /// <summary>Adds the academy's boosts.</summary>
    public bool youthBoosts;

    /// <summary>Today's attributes, with nothing hidden.</summary>
    /// <returns>These options.</returns>
    public AttrOpts SetDefaultAttrOpts()
    {
        date = Game.instance.CurrentDate;
        randonage = usevotes = youthBoosts = true;
        matchdayrating = fogofwar = alwaysShowAttDef = false;
        return this;
    }
}

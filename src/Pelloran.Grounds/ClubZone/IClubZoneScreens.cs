namespace Pelloran.Grounds;

/// <summary>What the club's grounds ask of the screens in front of them.</summary>
public interface IClubZoneScreens
{
    /// <summary>The camera has arrived at an area: its screen opens, with the view that it asks for.</summary>
    void OpenZoneScreen(int screenID, int forceScreen);

    /// <summary>The camera is home: the facilities overview shows again, without going on the back stack.</summary>
    void ReturnToOverview();

    /// <summary>Whether the overview's cards stand in front of the grounds.</summary>
    bool IsListShown { get; set; }
}

namespace Pelloran.Ui;

/// <summary>One screen of the game. It is made on its first visit and kept until the career is left or a match is played.</summary>
public abstract class Screen : ViewModel
{
    /// <summary>Fills the screen for a visit. Some screens serve several ids.</summary>
    public abstract void Draw(int screenID, ScreenStackOpts? options);

    /// <summary>The career has changed while the screen is on show.</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>Another screen is about to take its place.</summary>
    public virtual void Leave()
    {
    }

    /// <summary>While true, the back key does nothing on this screen, not even to a dialog over it.</summary>
    public virtual bool HoldsBack => false;
}

/// <summary>A screen that shows a club's players one group at a time, on tabs.</summary>
public interface IGroupedSquad
{
    void setSquadTab(SquadGroup group);
}

/// <summary>Something that takes over the whole window from the screens and their bars, such as a match.</summary>
public abstract class Scene : ViewModel
{
    public abstract void HandleBack();

    /// <summary>The window has lost the focus.</summary>
    public virtual void Suspend()
    {
    }

    /// <summary>The scene is over: it lets go of its sounds and whatever it listens to.</summary>
    public virtual void Leave()
    {
    }
}

/// <summary>What the frame needs of the layers above it, which know the screens, the dialogs and the match.</summary>
public interface IScreenCatalogue
{
    Screen CreateScreen(int screenID);

    /// <summary>The scene that plays the career's next match.</summary>
    Scene CreateMatchScene();

    void ShowSettings();

    /// <summary>Back was pressed with nowhere to go back to: asks whether to leave the career, or the game.</summary>
    void ConfirmLeaving(bool onStartScreen);

    /// <summary>A career has just been started or loaded, and its first screen is about to be drawn.</summary>
    void EnterCareer() { }
}

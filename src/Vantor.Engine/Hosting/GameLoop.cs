namespace Vantor.Engine;

/// <summary>Runs a game on a host, one frame a call. The engine's state is class-wide, so there is one loop at a time.</summary>
public sealed class GameLoop : IHostEvents, IDisposable
{
    readonly IHost host;
    readonly DataFolderLock folderLock;
    readonly IDisposable unobservedTasks;

    /// <summary>The fingers that came down on the bars around the picture, whose touches reach nothing until they lift.</summary>
    readonly HashSet<int> onTheBars = [];
    bool hasQuit;

    /// <summary>Opens the data folder and starts loading the first of the scenes, if there are any.</summary>
    /// <exception cref="DataFolderInUseException">Another copy of the game has the folder.</exception>
    public GameLoop(IHost host, IReadOnlyList<Scene> scenes)
    {
        this.host = host;
        Log.Sink = host.WriteLog;
        folderLock = DataFolderLock.Take(host.DataFolder);
        unobservedTasks = Background.CatchUnobserved();
        App.Attach(host);
        Settings.Open(host.DataFolder);
        Preferences.Open(host.DataFolder, folderLock.IsKeptForThisCopy, folderLock.Keep, host.DataFolderMadeAgain, folderLock.Refusal);
        Screen.Open(host);
        Time.Reset(host.RealTime);
        Chance.Seed(host.Seed);
        Input.Reset();
        World.Open(scenes);
        if (scenes.Count > 0)
            World.Load(scenes[0].Name);
    }

    /// <summary>Runs one frame. Returns false once the game has quit.</summary>
    public bool Frame()
    {
        if (hasQuit)
            return false;

        // A touch is placed on the picture as the area stands when it comes, which a resize since the last frame may have changed.
        Screen.Follow(host);
        host.PumpEvents(this);
        if (!App.IsPaused && !App.WantsToQuit)
            Play();
        if (App.WantsToQuit)
            Shut();
        else
        {
            Preferences.RetryIfHeld(host.RealTime);
            Preferences.LookAtFolder(host.RealTime);
        }
        return !hasQuit;
    }

    /// <summary>Quits in good order if the game has not, then lets go of everything.</summary>
    public void Dispose()
    {
        Shut();

        // The game has saved. What its objects make of each other's going is of no interest.
        Log.Sink = null;
        unobservedTasks.Dispose();
        World.Close();
        Interpolation.BeginStep();
        Tweens.StopAll();
        Physics.Reset();
        Mixer.Reset();
        Assets.Reset();
        App.Attach(null);
        folderLock.Dispose();
    }

    void IHostEvents.Key(Key key, bool isDown) => Input.Queue(key, isDown, host.RealTime);

    /// <summary>
    /// A touch goes onto the picture. One that comes down on a bar is the player's miss, and nothing of it reaches the game, which
    /// would otherwise find there what it parks out of view; one that comes down on the picture is followed wherever it goes.
    /// </summary>
    void IHostEvents.Touch(int fingerId, TouchPhase phase, Vector2 position)
    {
        // Only a window that the player is at is pressed. A window manager may pass on the click that brings the window back to
        // the front before it tells of the focus, and that click is aimed at what the window showed, so the focus is back first.
        if (phase == TouchPhase.Began && !App.HasFocus)
            ((IHostEvents)this).Focus(true);

        Vector2 onPicture = Screen.FromSurface(position);
        if (phase == TouchPhase.Began && !Screen.Shows(onPicture))
            onTheBars.Add(fingerId);
        else if (phase == TouchPhase.Began)
            onTheBars.Remove(fingerId);
        if (!onTheBars.Contains(fingerId))
            Input.Queue(fingerId, phase, onPicture, host.RealTime);
        else if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            onTheBars.Remove(fingerId);
    }

    void IHostEvents.Quit() => App.Quit();

    void IHostEvents.Focus(bool hasFocus)
    {
        if (App.HasFocus == hasFocus)
            return;

        App.HasFocus = hasFocus;
        if (hasFocus)
            Input.RegainFocus(host.RealTime);
        else
            Input.LoseFocus();
        Roster.Visit(Callback.ApplicationFocus, hasFocus);
    }

    void IHostEvents.Pause(bool isPaused) => SetPaused(isPaused);

    void Play()
    {
        Screen.Follow(host);
        Time.BeginFrame(host.RealTime);
        App.RunPosted();
        Input.BeginFrame();
        World.AdvanceLoads();
        Roster.RunStarts();

        while (Time.TakeStep())
            StepPhysics();

        Roster.Visit(Callback.Update);
        Tweens.Advance();
        Scheduler.Resume(WaitKind.NextFrame);
        ClipPlayer.AdvanceAll();

        Interpolation.Show(Time.StepFraction);
        Roster.Visit(Callback.LateUpdate);
        Roster.RunStarts();
        Graveyard.Empty();
        host.Draw();
        Time.MarkDrawn();
        Mixer.Advance(host);
        Scheduler.Resume(WaitKind.EndOfFrame);
        Interpolation.Restore();
        Roster.Tidy();
    }

    static void StepPhysics()
    {
        Interpolation.BeginStep();
        Time.IsInStep = true;
        Roster.Visit(Callback.PhysicsStep);
        Physics.Step(Time.PhysicsStep);
        Physics2D.Step(Time.PhysicsStep);
        Scheduler.Resume(WaitKind.PhysicsStep);
        Time.IsInStep = false;
        Input.NoteStep();
    }

    void SetPaused(bool isPaused)
    {
        if (App.IsPaused == isPaused)
            return;

        App.IsPaused = isPaused;
        Time.CatchUp(host.RealTime);
        Roster.Visit(Callback.ApplicationPause, isPaused);
        if (isPaused)
            Preferences.Save();
    }

    void Shut()
    {
        if (hasQuit)
            return;

        hasQuit = true;
        App.Quit();
        SetPaused(true);
        Roster.Visit(Callback.ApplicationQuit);
        if (!Preferences.SaveBeforeQuitting())
            host.ShowAlert(NotSavedAtQuitTitle, NotSavedAtQuit, ["OK"]);
    }

    // The game is closing, so this is the last that the player hears of it.
    const string NotSavedAtQuitTitle = "Progress not saved";

    const string NotSavedAtQuit = "Your latest progress could not be saved: another program, such as a backup or an antivirus "
        + $"program, kept the game's file \"{Preferences.FileName}\" open until the game closed. The progress saved before that is kept.";
}

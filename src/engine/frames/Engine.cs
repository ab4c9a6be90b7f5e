namespace Ludo;

/// <summary>Starts, steps and stops the one world of the process.</summary>
public static class Engine
{
    private static IHost? host;

    public static bool IsRunning => host != null;

    public static IHost Host => host ?? throw new InvalidOperationException("The engine is not running.");

    /// <summary>For other threads, under which the engine may stop between a question and the next.</summary>
    internal static IHost? HostIfRunning => host;

    /// <summary>Makes an empty world. The calling thread becomes the main thread.</summary>
    public static void Start(IHost on)
    {
        if (IsRunning) throw new InvalidOperationException("The engine is already running.");
        ContentLibrary.AwaitAhead();
        host = on;
        MainThread.Claim();
        Time.Start();
    }

    /// <summary>One frame.</summary>
    public static void Step()
    {
        Time.BeginFrame();
        AudioOutput.CatchUp();
        MainThread.RunPosted();

        Input.BeginFrame();
        UI.Canvas.FitAll();
        UI.EventSystem.Run();

        Time.RunFixedSteps(FixedStep);

        HookSchedule.RunStarts();
        HookSchedule.Frame.Run();

        DelayedCalls.RunDue();
        RoutineRunner.ResumeDue();

        HookSchedule.Animators.Run();

        // Again, so that nothing made in this frame is drawn before it has set itself up.
        HookSchedule.RunStarts();
        HookSchedule.LateFrame.Run();
        AudioOutput.TakeSettings();

        UI.Canvas.ForceUpdate();
        Stage.Draw();
        UI.MappedFonts.DropPagesIfRead();

        RoutineRunner.ResumeAtEndOfFrame();
        Destruction.Run();
    }

    public static void SetFocus(bool hasFocus) => SceneManager.NotifyAll(Component.FocusHook(hasFocus));

    public static void SetPaused(bool isPaused)
    {
        SceneManager.NotifyAll(Component.PauseHook(isPaused));
        if (isPaused) Preferences.Save();
        else AudioOutput.SkipToNow();
    }

    /// <summary>Tells the components, then destroys every object.</summary>
    public static void Stop()
    {
        if (!IsRunning) return;
        SceneManager.NotifyAll(Component.QuitHook);
        SceneManager.DestroyRoots(includeKept: false);
        SceneManager.DestroyRoots(includeKept: true);
        Destruction.Run();
        Preferences.Close();
        ContentLibrary.Close();
        host = null;
    }

    private static void FixedStep()
    {
        HookSchedule.FixedStep.Run();
        Contacts.Step();
    }
}

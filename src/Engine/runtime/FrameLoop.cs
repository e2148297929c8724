using System.Globalization;

namespace CoinShover.Engine;

/// <summary>What happens in a frame, and in which order. A host calls <see cref="run_frame"/> and then draws.</summary>
public static class FrameLoop
{
    /// <summary>Empties the world and starts afresh, on the calling thread, which becomes the main thread.</summary>
    public static void start(EngineOptions options, Catalog catalog)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        World.clear();
        Routines.clear();
        Physics.reset();
        Running.Animations.clear();
        Running.ParticleSystems.clear();
        Scenes.reset();
        WorldHold.reset();
        MainThread.reset();
        Ahead.reset();
        Input.reset();
        Gui.reset();
        UICamera.IsPointAllowed = null;
        Plugins.reset();
        Application.reset(options);
        Clock.Provider = options.Clock;
        Time.reset();
        Rng.seed(options.Seed);
        Preferences.reset();
        Resources.Catalog = catalog;
    }

    public static void run_frame(float real_seconds)
    {
        // While the world is held, game time stands still and only the work that holds it runs; the frame after the last
        // of it is the world's first again.
        bool is_held = WorldHold.IsHolding;
        Time.begin_frame(is_held ? 0 : real_seconds);
        Input.begin_frame();
        if (is_held)
        {
            WorldHold.advance();
            return;
        }
        Gui.begin_frame();
        Scenes.advance();
        World.run_starts();
        if (WorldHold.IsHolding)
            return;
        MainThread.run_posted();

        // The game's physics step comes before the first of its solver steps, and hears of the result after the last. In
        // between, it goes on as in any frame, and what it asks of physics waits for the next step.
        while (Time.take_solver_step(out int index))
        {
            if (index == 0)
            {
                Time.InPhysicsStep = true;
                World.PhysicsStep.run();
                Physics.Simulation.begin_step(Time.FixedStep);
                Time.InPhysicsStep = false;
            }
            Physics.Simulation.take_solver_step();
            if (index == Simulation.SOLVER_STEPS - 1)
            {
                Time.InPhysicsStep = true;
                Physics.Simulation.end_step();
                Routines.resume(Routine.Phase.PhysicsStep);
                Time.InPhysicsStep = false;
            }
        }

        World.run_starts();
        if (WorldHold.IsHolding)
            return;
        World.Frame.run();
        Routines.resume(Routine.Phase.Frame);
        Running.Animations.advance(Time.Delta);
        Running.ParticleSystems.advance(Time.Delta);

        World.run_starts();
        if (WorldHold.IsHolding)
            return;
        World.LateFrame.run();
        Gui.run_pass();

        Routines.resume(Routine.Phase.EndOfFrame);
        World.run_destroys();
        World.run_starts();
        Preferences.flush_if_due();
    }

    /// <summary>Lets the pointer reach the widgets while all else stands still: the phone has screens over a paused game.</summary>
    public static void run_pointer_frame()
    {
        Input.begin_frame();
        UICamera.Main?.call(Callback.Frame);
    }

    /// <summary>Tells the game that it is sent to the background, or is back. The host runs no frame in between.</summary>
    public static void set_paused(bool paused)
    {
        if (paused == Application.IsPaused)
            return;
        Application.IsPaused = paused;
        ScreenKeyboard.Current?.close(KeyboardStatus.LostFocus);
        World.broadcast(paused ? Callback.Pause : Callback.Resume);
        Preferences.flush();
    }

    /// <summary>Makes the quit callbacks. The host runs no frame after this.</summary>
    public static void shut_down()
    {
        Application.announce_quit();
        World.broadcast(Callback.Quit);
        Preferences.flush();
    }
}

using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Routines;

/// <summary>Runs the routines of one game: one pass each frame and one each fixed step.</summary>
public sealed class RoutineScheduler(GameClock clock, GameLog log)
{
    readonly List<Routine> running = [];

    public int Count => running.Count(r => r.IsRunning);

    internal Routine Start(Component host, IEnumerable<Wait> steps, string? name)
    {
        var routine = new Routine(host, steps.GetEnumerator(), name, Report);
        if (!host.CanHostRoutines)
        {
            log.Warning($"Routine {routine} not started: its host is inactive.");
            routine.Stop();
            return routine;
        }
        Mark(routine);
        // Listed while its first step runs, so that a step which deactivates, destroys or stops
        // by name what it runs on ends it too; then moved last, behind the routines that step
        // started, as if it had joined only once the step was done.
        running.Add(routine);
        if (routine.Step())
        {
            running.Remove(routine);
            running.Add(routine);
        }
        return routine;
    }

    internal void Stop(Component host, string name)
    {
        foreach (var routine in running.ToArray())
        {
            if (routine.Host == host && routine.Name == name)
                routine.Stop();
        }
    }

    internal void StopAll(Component host)
    {
        foreach (var routine in running.ToArray())
        {
            if (routine.Host == host)
                routine.Stop();
        }
    }

    /// <summary>Resumes every routine whose wait is over; fixed waits only on fixed steps.</summary>
    internal void Run(bool fixedStep)
    {
        foreach (var routine in running.ToArray())
        {
            if (!routine.IsRunning || routine.Current is not { } wait || wait.OnFixedSteps != fixedStep)
                continue;
            bool over;
            try
            {
                over = routine.Broken is null && wait.IsOver(Context(routine));
            }
            catch (Exception error)
            {
                routine.Broken = error;
                over = false;
            }
            if (routine.Broken is { } broken)
            {
                routine.Fail(broken);
                continue;
            }
            if (!over)
                continue;
            Mark(routine);
            routine.Step();
        }
        running.RemoveAll(r => !r.IsRunning);
    }

    /// <summary>Adds how long before a routine's wait can be over.</summary>
    internal void IdleFor(IdleTally tally)
    {
        foreach (var routine in running)
        {
            if (tally.Done)
                return;
            if (routine.IsRunning && routine.Current is { } wait)
                tally.Add(IdleFor(routine, wait), routine, r => $"routine {r}");
        }
    }

    // A wait that throws as a still window asks it has the next frame come, which ends its routine.
    double IdleFor(Routine routine, Wait wait)
    {
        if (routine.Broken is not null)
            return Time.Idle.Busy;
        try
        {
            return wait.IdleFor(Context(routine), clock.TimeScale);
        }
        catch (Exception error)
        {
            routine.Broken = error;
            return Time.Idle.Busy;
        }
    }

    WaitContext Context(Routine routine) => new(
        clock.Frame, routine.StartFrame,
        clock.Time, routine.StartTime,
        clock.UnscaledTime, routine.StartUnscaledTime,
        clock.FixedSteps, routine.StartFixedSteps);

    void Mark(Routine routine)
    {
        routine.StartFrame = clock.Frame;
        routine.StartTime = clock.Time;
        routine.StartUnscaledTime = clock.UnscaledTime;
        routine.StartFixedSteps = clock.FixedSteps;
    }

    void Report(Routine routine) => log.Error($"Routine {routine} failed: {routine.Error}");
}

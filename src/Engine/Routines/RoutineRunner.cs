/*
 * Keeps started routines in one list and runs each from wait to wait. Start runs the body at once
 * up to its first wait; Routine.Advance hands what was yielded to WaitFor, which records on the
 * routine what must come true. Two passes test those records: the end-of-frame pass takes only
 * end-of-frame waits, the frame pass takes the rest. Stopping a routine merely marks it, and the
 * list shrinks only in Compact at the end of a pass, so indexes hold while bodies start or stop
 * others.
 */
using System.Collections;

namespace Zandrivel.Engine;

/// <summary>Resumes routines when their waits are over: once after the frame hooks, once at the end of the frame.</summary>
public sealed class RoutineRunner
{
    private readonly Host _host;
    private readonly List<Routine> _routines = new();
    private bool _inEndOfFramePhase;

    internal RoutineRunner(Host host) => _host = host;

    /// <summary>
    /// Ended routines stay listed until the next Compact, so the list's length could count too
    /// many.
    /// </summary>
    public int Count => _routines.Count(r => r.IsRunning);

    internal Routine Start(Behaviour owner, IEnumerator body) => Start(Prepare(owner, body));

    /// <summary>A routine of <paramref name="body"/> that runs nothing until <see cref="Start(Routine)"/>.</summary>
    internal static Routine Prepare(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        return new Routine(owner, body);
    }

    internal Routine Start(Routine routine)
    {
        if (!routine.Begin()) throw new InvalidOperationException("a routine is started only once");
        var owner = routine.Owner;
        // Begin has already marked the routine, so one refused here cannot be started again later.
        if (!owner.GameObject.ActiveInHierarchy || !owner.IsAlive)
        {
            _host.Log.Warning($"routine not started: {owner} is inactive");
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        routine.Advance(this);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner) _routines[i].Stop();
    }

    internal void WaitFor(Routine r, object? instruction)
    {
        var time = _host.Time;
        r.Condition = null;
        r.Awaited = null;
        switch (instruction)
        {
            // seconds on the owner's clock: a routine of a real-time subtree waits through a frozen game
            case WaitSeconds w when r.Owner.GameObject.RunsOnRealTime: r.Waiting = WaitKind.RealTime; r.Deadline = time.UnscaledTime + w.Seconds; break;
            case WaitSeconds w: r.Waiting = WaitKind.GameTime; r.Deadline = time.Time + w.Seconds; break;
            case WaitRealSeconds w: r.Waiting = WaitKind.RealTime; r.Deadline = time.UnscaledTime + w.Seconds; break;
            case WaitEndOfFrame:
                r.Waiting = WaitKind.EndOfFrame;
                // When asked for inside the end-of-frame pass, this frame's end counts as used: in
                // frame 10 it resumes at the end of 11, otherwise at the end of 10.
                r.ResumeFrame = _inEndOfFramePhase ? time.FrameCount + 1 : time.FrameCount;
                break;
            case WaitUntil u: r.Waiting = WaitKind.Until; r.Condition = u.Condition; r.ResumeFrame = time.FrameCount + 1; break;
            case Routine other: r.Waiting = WaitKind.Routine; r.Awaited = other; break;
            // Null and unrecognised values land here. A routine begun earlier in frame 10 is
            // passed over by that frame's pass and resumes in 11.
            default: r.Waiting = WaitKind.NextFrame; r.ResumeFrame = time.FrameCount + 1; break;
        }
    }

    /// <summary>Resumes routines waiting on time, a frame, a condition or another routine.</summary>
    internal void RunFramePhase()
    {
        var time = _host.Time;
        // Routines started by a step are appended past this count; they have already run to their
        // first wait and are tested from the next pass on.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            // A waiter listed after the routine it awaits can resume in the same pass that ends
            // it; one listed before it resumes a pass later.
            var ready = r.Waiting switch
            {
                WaitKind.NextFrame => time.FrameCount >= r.ResumeFrame,
                WaitKind.GameTime => time.Time >= r.Deadline - 1e-5f,
                WaitKind.RealTime => time.UnscaledTime >= r.Deadline - 1e-5f,
                WaitKind.Until => time.FrameCount >= r.ResumeFrame && Check(r),
                WaitKind.Routine => r.Awaited is not { IsRunning: true },
                _ => false,
            };
            if (ready) r.Advance(this);
        }
        Compact();
    }

    /// <summary>Resumes routines waiting for the end of this frame.</summary>
    internal void RunEndOfFramePhase()
    {
        _inEndOfFramePhase = true;
        var frame = _host.Time.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.Waiting == WaitKind.EndOfFrame && r.ResumeFrame <= frame) r.Advance(this);
        }
        _inEndOfFramePhase = false;
        Compact();
    }

    /// <summary>
    /// A condition that throws ends its own routine and answers false, so the pass goes on with the
    /// others.
    /// </summary>
    private bool Check(Routine r)
    {
        try { return r.Condition!(); }
        catch (Exception e) { r.Stop(); _host.ReportException(r.Owner, e); return false; }
    }

    private void Compact() => _routines.RemoveAll(static r => !r.IsRunning);
}

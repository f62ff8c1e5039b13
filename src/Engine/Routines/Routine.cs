using System.Collections;

namespace Zandrivel.Engine;

/// <summary>A running routine. Once stopped or finished it never runs another step.</summary>
public sealed class Routine
{
    // the body runs until it yields another enumerator, which runs on top of it until done
    private IEnumerator? _body;
    private Stack<IEnumerator>? _nested;
    private bool _started;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
    }

    public Behaviour Owner { get; }
    /// <summary>Started and neither stopped nor finished; false for one made ahead and not yet started.</summary>
    public bool IsRunning { get; private set; }

    internal WaitKind Waiting;
    internal float Deadline;
    internal int ResumeFrame;
    internal Func<bool>? Condition;
    internal Routine? Awaited;

    public void Stop()
    {
        IsRunning = false;
        _body = null;
        _nested?.Clear();
    }

    /// <summary>Marks the routine started; false when it had been already. One stopped before its start stays stopped.</summary>
    internal bool Begin()
    {
        if (_started) return false;
        _started = true;
        IsRunning = _body != null;
        return true;
    }

    private IEnumerator? Top => _nested is { Count: > 0 } nested ? nested.Peek() : _body;

    private void Pop()
    {
        if (_nested is { Count: > 0 } nested) nested.Pop();
        else _body = null;
    }

    /// <summary>Runs until the next wait; false when the routine has ended.</summary>
    internal bool Advance(RoutineRunner runner)
    {
        while (IsRunning && Top is { } top)
        {
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Stop();
                Owner.Host.ReportException(Owner, e);
                return false;
            }
            if (!IsRunning) return false;
            if (!moved) { Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested: (_nested ??= new Stack<IEnumerator>()).Push(nested); continue;
                case Routine other when other.IsRunning: runner.WaitFor(this, other); return true;
                case Routine: continue;
                default: runner.WaitFor(this, top.Current); return true;
            }
        }
        IsRunning = false;
        return false;
    }
}

internal enum WaitKind { NextFrame, GameTime, RealTime, EndOfFrame, Until, Routine }

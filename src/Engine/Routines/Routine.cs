using System.Collections;

namespace Zandrivel.Engine;

/// <summary>A running routine. Once stopped or finished it never runs another step.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal WaitKind Waiting;
    internal float Deadline;
    internal int ResumeFrame;
    internal Func<bool>? Condition;
    internal Routine? Awaited;

    public void Stop() { IsRunning = false; _stack.Clear(); }

    /// <summary>Runs until the next wait; false when the routine has ended.</summary>
    internal bool Advance(RoutineRunner runner)
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Stop();
                Owner.Host.ReportException(Owner, e);
                return false;
            }
            if (!IsRunning) return false;
            if (!moved) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested: _stack.Push(nested); continue;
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

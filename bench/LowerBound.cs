/*
 * Simulates a fixed-step fight on parallel arrays and reports how long a frame takes. Measure
 * builds one instance, runs it untimed to warm up, then times each Step and returns the median
 * with the counts of hits and falls. A Step moves the walkers, files them into a grid of cells,
 * fires and flies the shots, turns the blades and writes the quads. Shots and blades both find
 * their target through the grid and pass it to Hurt, which puts a fallen walker back at a corner.
 */
using System.Diagnostics;

namespace Zandrivel.Bench;

/// <summary>
/// The stress bench's fight as plain loops over arrays, the floor any engine stands on: walkers chasing the corners of
/// the view, shots flying up from rows of guns and hitting walkers found through a grid, fallen walkers brought back,
/// a ring of blades cutting what it touches, and a quad written for every walker, shot and blade. Nothing allocated.
/// </summary>
public sealed class LowerBound
{
    private const float Frame = BenchGame.Frame;
    /// <summary>
    /// A search looks only one cell to each side, so a cell must not be smaller than the longest
    /// reach, 0.3 + 0.25 = 0.55 for a blade.
    /// </summary>
    private const float Cell = 1f;
    private const int Columns = 14, Rows = 22;
    private const float Left = -7f, Bottom = -11f;
    private const float WalkerRadius = 0.3f, ShotRadius = 0.12f, BladeRadius = 0.25f, RingRadius = 1.4f;
    private const float WalkerSpeed = 1.5f, ShotSpeed = 10f, WalkerHearth = 5f;
    private const int FloatsPerQuad = 4 * 5;

    private static readonly (float X, float Y)[] Corners = [(-4.5f, 8f), (4.5f, 8f), (4.5f, -8f), (-4.5f, -8f)];

    // walkers
    private readonly float[] _wx, _wy, _hearth;
    /// <summary>
    /// Index into Corners of the corner each walker is heading for, kept in 0..3 by masking with 3.
    /// </summary>
    private readonly int[] _corner;
    // shots, a ring of slots filled in turn
    private readonly float[] _sx, _sy, _age;
    private readonly bool[] _flying;
    private readonly (float X, float Y)[] _guns;
    private readonly float _lifetime;
    private int _nextShot;
    private readonly int _blades;
    private float _ringTurn;
    // the grid of walkers, rebuilt each frame by counting
    private readonly int[] _cellStart = new int[Columns * Rows + 1];
    /// <summary>
    /// Walker indices grouped by cell: those of cell c lie in _sorted from _cellStart[c] up to, but
    /// not including, _cellStart[c + 1].
    /// </summary>
    private readonly int[] _cellOf, _sorted;
    private readonly float[] _vertices;
    private float _heroX, _heroY, _time;

    public int Hits { get; private set; }
    public int Falls { get; private set; }

    private LowerBound(int walkers, int shots, int blades)
    {
        _wx = new float[walkers]; _wy = new float[walkers]; _hearth = new float[walkers]; _corner = new int[walkers];
        for (var i = 0; i < walkers; i++) Respawn(i, i);
        var guns = Math.Max(1, shots / 60);
        _guns = new (float, float)[guns];
        // Guns spread evenly from x -4.5 to 4.5, in four repeating heights from -8.5 to 0.5. A
        // single gun sits at 0, which also avoids dividing by zero.
        for (var i = 0; i < guns; i++) _guns[i] = (guns == 1 ? 0f : -4.5f + 9f * i / (guns - 1), -8.5f + i % 4 * 3f);
        // The time the ring of slots takes to come round at one shot per gun per frame: 600 shots
        // give 10 guns and 1 s, 90 give one gun and 1.5 s. With 0 shots it is 0, so the one slot
        // is retired in the frame it is fired.
        _lifetime = shots / (float)(guns * 60);
        var slots = Math.Max(1, shots);
        _sx = new float[slots]; _sy = new float[slots]; _age = new float[slots]; _flying = new bool[slots];
        _blades = blades;
        _cellOf = new int[walkers];
        _sorted = new int[walkers];
        // Room for the fullest frame, with every slot flying, so Quad cannot run past the end.
        _vertices = new float[(walkers + slots + blades) * FloatsPerQuad];
    }

    /// <summary>Runs <paramref name="warmUp"/> frames, then times <paramref name="frames"/>; answers the figures.</summary>
    public static (int Frames, double MedianMs, int Hits, int Falls) Measure(int walkers, int shots, int blades, int warmUp, int frames)
    {
        var fight = new LowerBound(walkers, shots, blades);
        for (var i = 0; i < warmUp; i++) fight.Step();
        var times = new double[Math.Max(1, frames)];
        var clock = new Stopwatch();
        // Warm-up hits are dropped. Falls also picks the respawn place, so that sequence starts
        // over here too.
        fight.Hits = fight.Falls = 0;
        for (var i = 0; i < times.Length; i++)
        {
            clock.Restart();
            fight.Step();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        // With an even count this takes the upper of the two middle times, index 2 of 4.
        return (times.Length, times[times.Length / 2], fight.Hits, fight.Falls);
    }

    /// <summary>
    /// The order matters: walkers are filed after they move, so the grid matches their positions,
    /// and shots are fired before Fly, so new ones move and can hit in the same frame.
    /// </summary>
    private void Step()
    {
        _time += Frame;
        _heroX = 2f * MathF.Sin(_time * 0.7f);
        _heroY = 3f * MathF.Cos(_time * 0.5f);
        Walk();
        FileWalkers();
        Fire();
        Fly();
        CutWithRing();
        WriteQuads();
    }

    private void Walk()
    {
        for (var i = 0; i < _wx.Length; i++)
        {
            var (cx, cy) = Corners[_corner[i]];
            float dx = cx - _wx[i], dy = cy - _wy[i];
            var d2 = dx * dx + dy * dy;
            var step = WalkerSpeed * Frame;
            // Within one step (0.025) of the corner the walker turns to the next and stands still
            // this frame; this also keeps a zero distance out of the division below.
            if (d2 <= step * step) { _corner[i] = (_corner[i] + 1) & 3; continue; }
            var scale = step / MathF.Sqrt(d2);
            _wx[i] += dx * scale;
            _wy[i] += dy * scale;
        }
    }

    private void FileWalkers()
    {
        Array.Clear(_cellStart);
        for (var i = 0; i < _wx.Length; i++)
        {
            var c = CellAt(_wx[i], _wy[i]);
            _cellOf[i] = c;
            _cellStart[c + 1]++;
        }
        // Running sums turn counts into starts: counts 2, 0, 1 become 0, 2, 2, 3.
        for (var c = 0; c < Columns * Rows; c++) _cellStart[c + 1] += _cellStart[c];
        // The write positions advance in a copy, because searches still need the starts intact.
        Span<int> fill = stackalloc int[Columns * Rows];
        _cellStart.AsSpan(0, Columns * Rows).CopyTo(fill);
        for (var i = 0; i < _wx.Length; i++) _sorted[fill[_cellOf[i]]++] = i;
    }

    private void Fire()
    {
        foreach (var (gx, gy) in _guns)
        {
            var s = _nextShot;
            _nextShot = (_nextShot + 1) % _sx.Length;
            _sx[s] = gx; _sy[s] = gy; _age[s] = 0f; _flying[s] = true;
        }
    }

    private void Fly()
    {
        for (var s = 0; s < _sx.Length; s++)
        {
            if (!_flying[s]) continue;
            _age[s] += Frame;
            if (_age[s] > _lifetime) { _flying[s] = false; continue; }
            _sy[s] += ShotSpeed * Frame;
            var hit = FirstWalkerWithin(_sx[s], _sy[s], WalkerRadius + ShotRadius);
            if (hit < 0) continue;
            _flying[s] = false;
            Hurt(hit, 1f);
        }
    }

    private void CutWithRing()
    {
        _ringTurn += 4f * Frame;
        for (var b = 0; b < _blades; b++)
        {
            var angle = _ringTurn + b * MathF.Tau / Math.Max(1, _blades);
            var hit = FirstWalkerWithin(_heroX + RingRadius * MathF.Cos(angle), _heroY + RingRadius * MathF.Sin(angle), WalkerRadius + BladeRadius);
            if (hit >= 0) Hurt(hit, 0.2f);
        }
    }

    private void Hurt(int walker, float damage)
    {
        Hits++;
        _hearth[walker] -= damage;
        if (_hearth[walker] > 0f) return;
        Falls++;
        // The grid is not refiled here, so for the rest of the frame the walker stays listed under
        // its old cell, while searches test its new position.
        Respawn(walker, Falls);
    }

    /// <summary>
    /// The turn number spreads walkers over the corners and up to 1.8 across and 1.2 up from them,
    /// which stays inside the grid's ±7 by ±11.
    /// </summary>
    private void Respawn(int walker, int turn)
    {
        var corner = turn & 3;
        _wx[walker] = Corners[corner].X + turn % 7 * 0.3f;
        _wy[walker] = Corners[corner].Y + turn % 5 * 0.3f;
        _corner[walker] = (corner + 1) & 3;
        _hearth[walker] = WalkerHearth;
    }

    /// <summary>
    /// Answers the first walker met in cell order, not the nearest, or -1 when none is in reach.
    /// </summary>
    private int FirstWalkerWithin(float x, float y, float reach)
    {
        var col = Math.Clamp((int)((x - Left) / Cell), 0, Columns - 1);
        var row = Math.Clamp((int)((y - Bottom) / Cell), 0, Rows - 1);
        for (var r = Math.Max(0, row - 1); r <= Math.Min(Rows - 1, row + 1); r++)
            for (var c = Math.Max(0, col - 1); c <= Math.Min(Columns - 1, col + 1); c++)
            {
                var cell = r * Columns + c;
                for (var k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
                {
                    var w = _sorted[k];
                    float dx = _wx[w] - x, dy = _wy[w] - y;
                    if (dx * dx + dy * dy <= reach * reach) return w;
                }
            }
        return -1;
    }

    private void WriteQuads()
    {
        var v = 0;
        for (var i = 0; i < _wx.Length; i++) v = Quad(v, _wx[i], _wy[i], WalkerRadius);
        for (var s = 0; s < _sx.Length; s++)
            if (_flying[s]) v = Quad(v, _sx[s], _sy[s], ShotRadius);
        for (var b = 0; b < _blades; b++)
        {
            var angle = _ringTurn + b * MathF.Tau / Math.Max(1, _blades);
            v = Quad(v, _heroX + RingRadius * MathF.Cos(angle), _heroY + RingRadius * MathF.Sin(angle), BladeRadius);
        }
    }

    /// <summary>
    /// Writes four corners of five floats at v and returns where the next quad begins.
    /// </summary>
    private int Quad(int v, float x, float y, float half)
    {
        var q = _vertices.AsSpan(v, FloatsPerQuad);
        q[0] = x - half; q[1] = y - half; q[2] = 0f; q[3] = 0f; q[4] = 1f;
        q[5] = x + half; q[6] = y - half; q[7] = 1f; q[8] = 0f; q[9] = 1f;
        q[10] = x + half; q[11] = y + half; q[12] = 1f; q[13] = 1f; q[14] = 1f;
        q[15] = x - half; q[16] = y + half; q[17] = 0f; q[18] = 1f; q[19] = 1f;
        return v + FloatsPerQuad;
    }

    /// <summary>
    /// Points outside the grid count in its edge cells; FirstWalkerWithin clamps the same way, so
    /// both agree on the cell.
    /// </summary>
    private static int CellAt(float x, float y) =>
        Math.Clamp((int)((y - Bottom) / Cell), 0, Rows - 1) * Columns + Math.Clamp((int)((x - Left) / Cell), 0, Columns - 1);
}

/*
 * Builds tweens of a transform's position, scale and rotation on its host's tween engine. Each
 * public method picks a pair of static read and write delegates and passes them to Make, or to
 * Vibrate for punches and shakes. The delegates receive the transform as a plain object and cast
 * it back through At, so they capture nothing. Both helpers end by setting the transform as the
 * tween's target.
 */
using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Tweens of a transform's placement; each belongs to the transform and dies with it. None allocates a closure.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Moves the end angle to within half a turn of the start, per axis: 350 to 10 becomes 350 to
    /// 370, so interpolation crosses 360 instead of running back through 180.
    /// </summary>
    private static readonly Func<Vector3, Vector3, Vector3> ShortestAngles = static (from, to) => new Vector3(
        from.X + Mathf.DeltaAngle(from.X, to.X),
        from.Y + Mathf.DeltaAngle(from.Y, to.Y),
        from.Z + Mathf.DeltaAngle(from.Z, to.Z));

    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 end, float duration) =>
        Make(t, static o => At(o).Position, static (o, v) => At(o).Position = v, end, duration);

    /// <summary>
    /// Each write re-reads the position and replaces X alone, so a TweenMoveY or other code can
    /// change the other axes meanwhile. TweenMove writes all three.
    /// </summary>
    public static Tweener<float> TweenMoveX(this Transform t, float x, float duration) =>
        Make(t, static o => At(o).Position.X, static (o, v) => At(o).Position = At(o).Position with { X = v }, x, duration);

    public static Tweener<float> TweenMoveY(this Transform t, float y, float duration) =>
        Make(t, static o => At(o).Position.Y, static (o, v) => At(o).Position = At(o).Position with { Y = v }, y, duration);

    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Make(t, static o => At(o).LocalPosition, static (o, v) => At(o).LocalPosition = v, end, duration);

    public static Tweener<float> TweenLocalMoveX(this Transform t, float x, float duration) =>
        Make(t, static o => At(o).LocalPosition.X, static (o, v) => At(o).LocalPosition = At(o).LocalPosition with { X = v }, x, duration);

    public static Tweener<float> TweenLocalMoveY(this Transform t, float y, float duration) =>
        Make(t, static o => At(o).LocalPosition.Y, static (o, v) => At(o).LocalPosition = At(o).LocalPosition with { Y = v }, y, duration);

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 end, float duration) =>
        Make(t, static o => At(o).LocalScale, static (o, v) => At(o).LocalScale = v, end, duration);

    /// <summary>
    /// Y and Z keep whatever they hold at each write.
    /// </summary>
    public static Tweener<float> TweenLocalScaleX(this Transform t, float x, float duration) =>
        Make(t, static o => At(o).LocalScale.X, static (o, v) => At(o).LocalScale = At(o).LocalScale with { X = v }, x, duration);

    /// <summary>Tweens all three axes of the local scale to <paramref name="uniform"/>.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float uniform, float duration) =>
        t.TweenScale(new Vector3(uniform), duration);

    /// <summary>Tweens the world Euler angles (degrees).</summary>
    public static Tweener<Vector3> TweenRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Make(t, static o => At(o).EulerAngles, static (o, v) => At(o).EulerAngles = v, euler, duration, mode);

    /// <summary>Tweens the world angle about Z (degrees), the one a 2D object turns by.</summary>
    public static Tweener<Vector3> TweenRotate(this Transform t, float zDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        t.TweenRotate(t.EulerAngles with { Z = zDegrees }, duration, mode);

    public static Tweener<Vector3> TweenLocalRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Make(t, static o => At(o).LocalEulerAngles, static (o, v) => At(o).LocalEulerAngles = v, euler, duration, mode);

    /// <summary>
    /// X and Y of the target are read at this call, not when the tween starts. If they change
    /// during a delay, the tween brings them back to the values read here.
    /// </summary>
    public static Tweener<Vector3> TweenLocalRotate(this Transform t, float zDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        t.TweenLocalRotate(t.LocalEulerAngles with { Z = zDegrees }, duration, mode);

    /// <summary>Swings the local position towards <paramref name="punch"/> and back, <paramref name="vibrato"/> times, dying down.</summary>
    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 6) =>
        Vibrate(t, static o => At(o).LocalPosition, static (o, v) => At(o).LocalPosition = v, punch, duration, vibrato, VibrationKind.Punch);

    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 6) =>
        Vibrate(t, static o => At(o).LocalScale, static (o, v) => At(o).LocalScale = v, punch, duration, vibrato, VibrationKind.Punch);

    /// <summary>Shakes the local position within <paramref name="strength"/> per axis, dying down and ending where it began.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10) =>
        Vibrate(t, static o => At(o).LocalPosition, static (o, v) => At(o).LocalPosition = v, strength, duration, vibrato, VibrationKind.Shake);

    /// <summary>Shakes the local position in X and Y within <paramref name="strength"/>.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10) =>
        t.TweenShakePosition(duration, new Vector3(strength, strength, 0f), vibrato);

    /// <summary>
    /// Strength is per axis; there is no single-number form as there is for position.
    /// </summary>
    public static Tween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10) =>
        Vibrate(t, static o => At(o).LocalScale, static (o, v) => At(o).LocalScale = v, strength, duration, vibrato, VibrationKind.Shake);

    /// <summary>
    /// The cast holds because Make and Vibrate pass the transform itself as the holder.
    /// </summary>
    private static Transform At(object holder) => (Transform)holder;

    /// <summary>
    /// Setting the target is what lets the tween be found by this transform or its owner, and be
    /// killed once the transform is dead.
    /// </summary>
    private static Tweener<T> Make<T>(Transform t, Func<object, T> read, Action<object, T> write, T end, float duration) =>
        t.Host.Tweens.On(t, read, write, end, duration).SetTarget(t);

    /// <summary>
    /// Null leaves the target angles as given. From 0 to 720, Beyond360 turns twice, while Shortest
    /// finds no difference and does not turn.
    /// </summary>
    private static Tweener<Vector3> Make(Transform t, Func<object, Vector3> read, Action<object, Vector3> write, Vector3 euler,
        float duration, RotateMode mode) =>
        t.Host.Tweens.On(t, read, write, euler, duration, mode == RotateMode.Shortest ? ShortestAngles : null).SetTarget(t);

    /// <summary>
    /// Draws one number from the host's Random at creation, for punches as well as shakes, so
    /// adding or removing either shifts what later draws return. The cast to uint wraps negative
    /// numbers: -1 becomes 4294967295.
    /// </summary>
    private static Tween Vibrate(Transform t, Func<object, Vector3> read, Action<object, Vector3> write, Vector3 amount,
        float duration, int vibrato, VibrationKind kind) =>
        t.Host.Tweens.Vibration(t, read, write, amount, duration, vibrato, kind,
            (uint)t.Host.Random.Range(int.MinValue, int.MaxValue)).SetTarget(t);
}

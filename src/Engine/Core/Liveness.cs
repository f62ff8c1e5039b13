using System.Diagnostics.CodeAnalysis;

namespace Zandrivel.Engine;

/// <summary>
/// The liveness test in a form the compiler follows: <c>x.IsLive()</c> answers what <c>if (x)</c> answers (not null
/// and not destroyed), and after it the compiler knows <c>x</c> is not null.
/// </summary>
public static class Liveness
{
    public static bool IsLive([NotNullWhen(true)] this Component? component) => component is not null && component.IsAlive;

    public static bool IsLive([NotNullWhen(true)] this GameObject? gameObject) => gameObject is not null && gameObject.IsAlive;
}

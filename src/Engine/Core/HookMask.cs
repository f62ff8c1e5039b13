/*
 * Works out by reflection which frame and contact hooks a behaviour class overrides, and keeps the
 * answer per type. GameObject.AttachComponent stores the mask in the behaviour, and HookLists
 * reads its bits to choose the lists it joins, so a frame hook missing from Compute would not be
 * called.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zandrivel.Engine;

/// <summary>Which frame hooks a behaviour type overrides, so the host calls only those.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Pause = 8,
    Quit = 16,
    Contacts = 32,
}

internal static class HookMaskCache
{
    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    public static HookMask For(Type type) => Cache.GetOrAdd(type, Compute);

    private static HookMask Compute(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, nameof(Behaviour.Update))) mask |= HookMask.Update;
        if (Overrides(type, nameof(Behaviour.FixedUpdate))) mask |= HookMask.FixedUpdate;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) mask |= HookMask.LateUpdate;
        if (Overrides(type, nameof(Behaviour.OnApplicationPause))) mask |= HookMask.Pause;
        if (Overrides(type, nameof(Behaviour.OnApplicationQuit))) mask |= HookMask.Quit;
        // The six contact hooks share one bit: overriding OnTriggerExit2D alone sets Contacts.
        foreach (var n in new[] { "OnTriggerEnter2D", "OnTriggerStay2D", "OnTriggerExit2D", "OnCollisionEnter2D", "OnCollisionStay2D", "OnCollisionExit2D" })
            if (Overrides(type, n)) mask |= HookMask.Contacts;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        // Inherited methods are returned too, so an override in an intermediate base class counts.
        // GetBaseDefinition rules out a method that only shares the name, such as a new overload.
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour))
                return true;
        return false;
    }
}

using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Zandrivel.Game.Tests.Architecture;

/// <summary>
/// One type naming another: in its signatures, its attributes or the code of its methods. <see cref="Member"/> is the
/// member of <see cref="From"/> that names it (its property for an accessor or a backing field, its method for a
/// lambda or an iterator), empty for the type's own base types, interfaces and attributes.
/// </summary>
internal readonly record struct TypeTie(string From, string FromNamespace, string Member, string To, string ToNamespace)
{
    public override string ToString() => $"{From}{(Member.Length > 0 ? "." + Member : "")} -> {To}";
}

/// <summary>
/// Every tie between the types of one compiled assembly, read from its metadata: base types, interfaces, fields,
/// properties, events, signatures, attributes, locals, and the types, methods and fields the code names. A nested or
/// compiler-made type counts as the top-level type that holds it.
/// </summary>
internal static class TypeTies
{
    public static IReadOnlyList<TypeTie> Of(string assemblyPath)
    {
        using var module = ModuleDefinition.ReadModule(assemblyPath);
        var ties = new HashSet<TypeTie>();
        foreach (var type in module.GetTypes())
        {
            var from = Outermost(type);
            if (from.Namespace.Length == 0) continue;
            Collect(type, (member, to) =>
            {
                foreach (var named in Named(to))
                {
                    var outer = Outermost(named);
                    if (outer.Scope.MetadataScopeType == MetadataScopeType.ModuleDefinition && outer.FullName != from.FullName)
                        ties.Add(new TypeTie(from.FullName, from.Namespace, MemberOf(type, member), outer.FullName, outer.Namespace));
                }
            });
        }
        return ties.OrderBy(t => t.From, StringComparer.Ordinal).ThenBy(t => t.To, StringComparer.Ordinal).ToList();
    }

    private static void Collect(TypeDefinition type, Action<string, TypeReference?> found)
    {
        Action<TypeReference?> add = t => found("", t);
        add(type.BaseType);
        foreach (var i in type.Interfaces) add(i.InterfaceType);
        Attributes(type, add);
        foreach (var g in type.GenericParameters) Constraints(g, add);
        foreach (var field in type.Fields)
        {
            add = t => found(field.Name, t);
            add(field.FieldType);
            Attributes(field, add);
        }
        foreach (var property in type.Properties)
        {
            add = t => found(property.Name, t);
            add(property.PropertyType);
            Attributes(property, add);
        }
        foreach (var e in type.Events) found(e.Name, e.EventType);
        foreach (var method in type.Methods)
        {
            add = t => found(method.Name, t);
            Signature(method, add);
            Attributes(method, add);
            foreach (var g in method.GenericParameters) Constraints(g, add);
            if (!method.HasBody) continue;
            foreach (var local in method.Body.Variables) add(local.VariableType);
            foreach (var instruction in method.Body.Instructions) Operand(instruction, add);
        }
    }

    /// <summary>
    /// The source member a metadata member stands for: <c>get_X</c> and <c>&lt;X&gt;k__BackingField</c> are X,
    /// <c>&lt;X&gt;b__0_1</c> (a lambda) is X, and so is a member of the iterator or closure type made for X;
    /// a member of a nested type is that type.
    /// </summary>
    private static string MemberOf(TypeDefinition type, string member)
    {
        for (var t = type; t.DeclaringType != null; t = t.DeclaringType)
            if (!t.Name.StartsWith('<')) return t.Name;
            else if (Source(t.Name) is { Length: > 0 } made) return made;
        return Source(member) ?? member;
    }

    private static string? Source(string name)
    {
        if (name.StartsWith('<'))
        {
            var end = name.IndexOf('>');
            return end > 1 ? name[1..end] : null;
        }
        foreach (var prefix in new[] { "get_", "set_", "add_", "remove_" })
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return name[prefix.Length..];
        return null;
    }

    private static void Operand(Instruction instruction, Action<TypeReference?> add)
    {
        switch (instruction.Operand)
        {
            case TypeReference t: add(t); break;
            case MethodReference m:
                add(m.DeclaringType);
                Signature(m, add);
                if (m is GenericInstanceMethod g) foreach (var a in g.GenericArguments) add(a);
                break;
            case FieldReference f:
                add(f.DeclaringType);
                add(f.FieldType);
                break;
        }
    }

    private static void Signature(MethodReference method, Action<TypeReference?> add)
    {
        add(method.ReturnType);
        foreach (var p in method.Parameters) add(p.ParameterType);
    }

    private static void Constraints(GenericParameter g, Action<TypeReference?> add)
    {
        foreach (var c in g.Constraints) add(c.ConstraintType);
    }

    private static void Attributes(ICustomAttributeProvider owner, Action<TypeReference?> add)
    {
        foreach (var a in owner.CustomAttributes)
        {
            add(a.AttributeType);
            foreach (var arg in a.ConstructorArguments) if (arg.Value is TypeReference t) add(t);
        }
    }

    /// <summary>The types a reference names: itself, what it is an array, pointer or by-ref of, and its type arguments.</summary>
    private static IEnumerable<TypeReference> Named(TypeReference? type)
    {
        switch (type)
        {
            case null or GenericParameter:
                yield break;
            case GenericInstanceType g:
                foreach (var t in Named(g.ElementType)) yield return t;
                foreach (var a in g.GenericArguments)
                foreach (var t in Named(a)) yield return t;
                break;
            case TypeSpecification s:
                foreach (var t in Named(s.ElementType)) yield return t;
                break;
            default:
                yield return type;
                break;
        }
    }

    private static TypeReference Outermost(TypeReference type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }
}

using System.Reflection;
using System.Runtime.CompilerServices;

namespace DinerEscape.Desktop.Hosting;

/// <summary>
/// Compiles, off the frame thread, the code of the generic classes the game's types derive from over value types
/// (the locks' bases over their symbol enums) and of the iterators and closures nested in them. The build's
/// ahead-of-time code leaves those instantiations out, so the first frame that used one compiled it: the first
/// frame in the diner compiled some fifty methods of the locks' bases.
/// </summary>
public static class GenericCodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Prepares the methods of every such class of the given types; returns how many were prepared.</summary>
    public static int Run(IEnumerable<Type> types)
    {
        int prepared = 0;
        foreach (var type in Instantiations(types))
        {
            foreach (var method in type.GetMethods(Declared).Where(m => !m.IsAbstract && !m.IsGenericMethodDefinition)
                         .Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                // A method is given its entry point when first called or looked up; preparing one that has none
                // yet (an interface's, an iterator's) does nothing.
                method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                prepared++;
            }
        }
        return prepared;
    }

    /// <summary>The types of the given assemblies, for <see cref="Run"/>.</summary>
    public static IEnumerable<Type> TypesOf(params Assembly[] assemblies) => assemblies.SelectMany(a => a.GetTypes());

    /// <summary>
    /// Each generic base class over a value type of the given types, once, followed by the classes nested in it
    /// (the compiler's iterators and closures share its type arguments).
    /// </summary>
    public static IEnumerable<Type> Instantiations(IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        foreach (var type in types)
        {
            for (var baseType = type.BaseType; baseType != null; baseType = baseType.BaseType)
            {
                if (!baseType.IsConstructedGenericType || baseType.ContainsGenericParameters ||
                    !baseType.GenericTypeArguments.Any(a => a.IsValueType) ||
                    !seen.Add(baseType)) continue;
                yield return baseType;
                var arguments = baseType.GenericTypeArguments;
                foreach (var nested in baseType.GetGenericTypeDefinition().GetNestedTypes(Declared))
                    if (nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == arguments.Length)
                        yield return nested.MakeGenericType(arguments);
            }
        }
    }
}

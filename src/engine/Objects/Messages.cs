/*
 * Delivers a named message to an entity's components by reflection. Deliver asks MethodFor for the
 * best method of each component, which ranks the candidates from Overloads by Fit and caches the
 * answer. HasReceiver uses the same lookup without calling anything.
 */
using System.Reflection;

namespace Wyrmspin.Engine.Objects;

/// <summary>Calls methods by name, for named messages and clip events.</summary>
public static class Messages
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null value records that the type has no fitting method, so that search is not repeated
    /// either.
    /// </summary>
    private static readonly Dictionary<(Type Receiver, string Name, Type? Argument), MethodInfo?> Methods = [];

    /// <summary>Whether a component of the entity would get the message.</summary>
    public static bool HasReceiver(Entity entity, string name, object? argument) =>
        entity.Components.Any(component => MethodFor(component, name, argument) is not null);

    /// <summary>Answers whether anyone received it.</summary>
    internal static bool Deliver(Entity entity, string name, object? argument)
    {
        bool received = false;
        // The count is taken once, so components that a receiver adds do not get this message.
        for (int i = 0, count = entity.Components.Count; i < count; i++)
        {
            var component = entity.Components[i];
            if (MethodFor(component, name, argument) is not { } method)
                continue;

            received = true;
            try
            {
                object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
                // Without this flag the catch would get a TargetInvocationException around the
                // receiver's own error. Catching inside the loop lets the remaining components
                // still receive the message.
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
            catch (Exception error)
            {
                Log.Exception(error, component);
            }
        }

        return received;
    }

    private static MethodInfo? MethodFor(Component component, string name, object? argument)
    {
        var key = (component.GetType(), name, argument?.GetType());
        // For an int argument, methods taking nothing, object and int score 2, 3 and 4, so the
        // last wins. The sort is stable, so at equal fit the most derived class's method comes
        // first.
        if (!Methods.TryGetValue(key, out var method))
            Methods[key] = method = Overloads(key.Item1, name).Select(m => (Method: m, Fit: Fit(m, key.Item3)))
                .Where(candidate => candidate.Fit > 0).OrderByDescending(candidate => candidate.Fit).FirstOrDefault().Method;
        return method;
    }

    /// <summary>
    /// Walks up the base types itself, since reflection on a derived type leaves out the private
    /// methods of its bases.
    /// </summary>
    private static IEnumerable<MethodInfo> Overloads(Type? type, string name) =>
        type is null ? [] : type.GetMethods(Own).Where(method => method.Name == name).Concat(Overloads(type.BaseType, name));

    // A method that takes the argument beats one that ignores it. A reference parameter also takes "none".
    private static int Fit(MethodInfo method, Type? argument) => method.GetParameters() switch
    {
        [] => 2,
        [var only] when argument is null => only.ParameterType.IsValueType ? 0 : 1,
        [var only] when only.ParameterType == argument => 4,
        [var only] when only.ParameterType.IsAssignableFrom(argument) => 3,
        _ => 0,
    };
}

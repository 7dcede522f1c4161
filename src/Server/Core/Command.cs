/*
 * Finds a feature's request handlers by reflection and wraps each one so that it can be run
 * without knowing its concrete types.
 */
using System.Reflection;

namespace Tierwatch.Server;

/// <summary>A feature's method that serves one address.</summary>
internal sealed class Command(Feature feature, MethodInfo method)
{
    public string Name => method.Name;

    public Type RequestType { get; } = method.GetParameters()[1].ParameterType;

    public Type ReplyType => method.ReturnType;

    /// <summary>
    /// The signature alone makes a method a command: public, exactly a CommandContext and a
    /// ReqParam type, returning an AckParam type. RequestType relies on this when it reads the
    /// second parameter.
    /// </summary>
    public static IEnumerable<Command> Of(Feature feature) =>
        from method in feature.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
        where method.ReturnType.IsAssignableTo(typeof(AckParam))
            && method.GetParameters() is [var context, var request]
            && context.ParameterType == typeof(CommandContext)
            && request.ParameterType.IsAssignableTo(typeof(ReqParam))
        select new Command(feature, method);

    /// <summary>
    /// Without DoNotWrapExceptions, a handler's exception would arrive inside a
    /// TargetInvocationException.
    /// </summary>
    public AckParam Run(CommandContext context, ReqParam request) =>
        (AckParam)method.Invoke(feature, BindingFlags.DoNotWrapExceptions, null, [context, request], null)!;
}

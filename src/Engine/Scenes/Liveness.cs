using System.Diagnostics.CodeAnalysis;

namespace Tierwatch.Engine;

/// <summary>The one test for a reference that may have outlived its node or scene.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <summary>The node while it lives, else null; for use with <c>?.</c>.</summary>
    public static Node? IfAlive(this Node? node) => node.IsAlive() ? node : null;

    /// <summary>The component while it lives, else null; for use with <c>?.</c>.</summary>
    public static T? IfAlive<T>(this T? component) where T : Component => component.IsAlive() ? component : null;
}

using System.Collections.Frozen;
using System.Linq.Expressions;
using System.Reflection;

namespace Tierwatch.Game;

/// <summary>
/// The popups that a name from the server or a content file may open: every popup of the client that sets itself up
/// through an <c>InitPopup</c> without arguments, by its class name. The list is made once from the client's own
/// classes, so a name never reaches open reflection, and a developer's panel is never on it.
/// </summary>
public static class PopupLinks
{
    private static readonly FrozenDictionary<string, (Type Type, Action<PopupBase> Init)> s_popups = Build();

    /// <summary>The popup class of this name and the call that sets it up, if a link may open it.</summary>
    public static bool TryGet(string className, out Type type, out Action<PopupBase> init)
    {
        bool found = s_popups.TryGetValue(className, out var popup);
        (type, init) = popup;
        return found;
    }

    private static FrozenDictionary<string, (Type, Action<PopupBase>)> Build() =>
        typeof(PopupBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(PopupBase)) && !type.IsAbstract && !typeof(IDeveloperPopup).IsAssignableFrom(type))
            .Select(type => (Type: type, Init: type.GetMethod("InitPopup", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)))
            .Where(popup => popup.Init is not null)
            .ToFrozenDictionary(popup => popup.Type.Name, popup => (popup.Type, Compile(popup.Type, popup.Init!)), StringComparer.Ordinal);

    private static Action<PopupBase> Compile(Type type, MethodInfo init)
    {
        var popup = Expression.Parameter(typeof(PopupBase));
        return Expression.Lambda<Action<PopupBase>>(Expression.Call(Expression.Convert(popup, type), init), popup).Compile();
    }
}

namespace Tierwatch.Game;

public sealed partial class PopupManager
{
    /// <summary>Where a popup's template is looked for, by its class's name.</summary>
    public static readonly IReadOnlyList<string> TemplateFolders = ["Popup/", "Common/"];

    private readonly Dictionary<string, Template?> _prefabList = [];

    /// <summary>
    /// Opens a popup of a class, which the caller then fills through its own InitPopup; without its template, that is
    /// reported and nothing opens.
    /// </summary>
    public T? Show<T>(PopupAnimation openAnimation = PopupAnimation.Open, bool isLock = true) where T : PopupBase =>
        Show(typeof(T), openAnimation, isLock) as T;

    public PopupBase? Show(Type type, PopupAnimation openAnimation = PopupAnimation.Open, bool isLock = true)
    {
        var name = GetPopupName(type);
        bool isFirst = !_prefabList.ContainsKey(name);
        if (FindTemplate(name) is not { } template)
        {
            Host.Fault($"The template Prefab_Popup_{name} is missing.");
            return null;
        }

        if (isFirst)
        {
            CollectAfterLoading();
        }

        var popup = Build(type, template, name, isLock ? $"Popup_{name}_Parent" : null);
        Present(popup, name, openAnimation);
        return popup;
    }

    public PopupGuide? Show(AttachGuide attach)
    {
        var (folder, name) = attach._prefab == "" ? ("Popup/", "Prefab_Popup_Guide") : (attach._path, attach._prefab);
        if (Screens.Require(folder, name) is not { } template)
        {
            return null;
        }

        var guide = (PopupGuide)Build(typeof(PopupGuide), template, name, "Guide_Parent");
        Present(guide, name, PopupAnimation.None);
        guide.InitPopup(attach);
        return guide;
    }

    /// <summary>
    /// A popup opened for the first time reads its templates and the art and texts that they name, which stay cached for
    /// the rest of the run. Once it is built, in the same frame, they are collected young, as part of that load: left
    /// alone, they would be copied in whatever later frame the collector next runs, as likely as not the frame that
    /// builds the popup a second time.
    /// </summary>
    private void CollectAfterLoading() => Delay(0, static () => GC.Collect(0, GCCollectionMode.Forced, blocking: true));

    private Template? FindTemplate(string name)
    {
        return _prefabList[name] = _prefabList.GetValueOrDefault(name)
            ?? TemplateFolders.Select(folder => ResManager.GetObject(folder, $"Prefab_Popup_{name}")).OfType<Template>().FirstOrDefault();
    }

    private PopupBase Build(Type type, Template template, string name, string? holderName)
    {
        var depth = GetNextPopupDepth(name);
        var parent = holderName is null ? Node : Backdrop.AddHolder(Node, holderName, depth, _backgroundTexture, alpha: 1);
        var node = parent.AddChild(template, name);
        node.Tag = holderName is null ? "Untagged" : LockedTag;

        var popup = node.Add((PopupBase)Activator.CreateInstance(type)!);
        node.GetOrAdd<Panel>().Depth = depth;
        foreach (var panel in node.AllInTree<Panel>().Where(panel => panel.Node != node))
        {
            panel.Depth += depth;
        }

        node.AddClips(_animationList);
        SceneDirector.BuildButtonMessage(node, popup.Message);
        foreach (var source in node.AllInTree<AudioSource>())
        {
            source.Volume = SoundManager.Instance._SEVolume;
        }

        // Last, so that the bar's buttons keep their own handler.
        node.Get<AttachTopUI>()?.InitPopupTopUI(type, depth);
        return popup;
    }

    private void Present(PopupBase popup, string name, PopupAnimation openAnimation)
    {
        Close(_scriptList.GetValueOrDefault(name)?.Node, PopupAnimation.None);
        _scriptList[name] = popup;

        if (popup.Node.Get<IsBackgroundAlphaPopup>() is not null)
        {
            Backdrop.MakeClear(popup.Node);
        }

        if (openAnimation == PopupAnimation.None || IsEffect(popup.Node))
        {
            popup.OpenAnimationAnd(popup.Node);
        }
        else
        {
            popup.OpenAnimation(openAnimation);
        }

        ResManager.CancelUnloadUnusedAssets();
    }

    private static bool IsEffect(Node popup) => popup.Get<IsEffectPopup>() is not null;
}

namespace Tierwatch.Game;

/// <summary>Small things that every screen does with its nodes.</summary>
public static class Screens
{
    /// <summary>Where a node waits unseen while staying active.</summary>
    public static readonly Vector2 OutOfSight = new(0, 5000);

    /// <summary>The interface root of the scene, which ends with it.</summary>
    public static Node Root => Host.Current.Scenes.Current.Find("Root") ?? Host.Current.Scenes.Current.AddChild("Root");

    /// <summary>Whether a scene's root component is up: between two scenes there is none to build on.</summary>
    public static bool IsInScene => SceneDirector.GetCurScene().IsAlive();

    /// <summary>The single component of a type on a child of the root, built on first use in each scene.</summary>
    public static T Layer<T>(string name) where T : Component, new() =>
        Host.Current.Existing<T>() ?? Host.Current.AddSingle<T>(Root.AddChild(name));

    /// <summary>Shows one of the children "On" and "Off" and hides the other.</summary>
    public static void SetOn(this Node node, bool isOn)
    {
        node.Find("On")?.Active = isOn;
        node.Find("Off")?.Active = !isOn;
    }

    /// <summary>A template that the caller cannot do without: its absence is logged.</summary>
    public static Template? Require(string folder, string name)
    {
        var template = ResManager.GetObject(folder, name);
        if (template is null)
        {
            Host.Current.Fault($"The template {folder}{name} is missing.");
        }

        return template;
    }

    public static Node AddChild(this Node parent, Template template, string name)
    {
        var child = parent.AddChild(template);
        child.Name = name;
        return child;
    }
}

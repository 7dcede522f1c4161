/*
 * The static entry points find or create the display under a parent and give it a skeleton. Heroes
 * and pets get theirs from the actor table through AddActor, while towers pass it directly. Change
 * then decides between a full Init and a mere change of animation.
 */
namespace Tierwatch.Game;

public sealed partial class ObjectSpine
{
    /// <summary>The height of a shadow as a share of its width.</summary>
    private const float ShadowFlatness = 0.11f;

    public static ObjectSpine Add(Node parent, DesignCharacter.Data designCharacter, Widget? target, string ani) =>
        AddActor(parent, designCharacter._actorId, target, ani);

    public static ObjectSpine Add(Node parent, DesignPet.Data designPet, Widget? target, string ani) =>
        AddActor(parent, designPet._actorId, target, ani);

    /// <summary>Shows a skeleton under a parent, which holds one display and reuses it.</summary>
    public static ObjectSpine Add(Node parent, string folder, string data, string skin, float scale, Widget? target, string ani)
    {
        var display = DisplayUnder(parent);
        if (display.Change(folder, data, skin, scale, target, ani))
        {
            display.ChangeShadowRenderTarget();
            float width = display._meshBounds.Width;
            // The bounds were measured while the skeleton loaded. A width of 150 gives a shadow of
            // 150 by 16, as 16.5 is cut down.
            display._shadow.Size = new Vector2((int)width, (int)(width * ShadowFlatness));
            display._shadow.Alpha = 1;
            display._shadow.Node.Active = true;
        }

        return display;
    }

    /// <summary>
    /// The shadow is neither resized nor put between target and figure here, so the figure sorts
    /// directly against the target.
    /// </summary>
    public static ObjectSpine AddTower(Node parent, string folder, string data, Widget? target)
    {
        var display = DisplayUnder(parent);
        display.Change(folder, data, "default", 1, target, Idle);
        return display;
    }

    private static ObjectSpine AddActor(Node parent, int actorId, Widget? target, string ani)
    {
        var look = TableManager.Get<DesignActor>()[actorId]._spineData;
        return Add(parent, look._folder, look._data, "normal", look._uiScale, target, ani);
    }

    /// <summary>
    /// Inactive displays are passed over, so a parent with only hidden ones gets a new one.
    /// </summary>
    private static ObjectSpine DisplayUnder(Node parent) => parent.AllInTree<ObjectSpine>().Find(display => display.Node.Active)
        ?? parent.AddChild(ResManager.GetObject("Spine/Object/", "Prefab_ObjectSpine")!).Need<ObjectSpine>();

    /// <returns>False when that skeleton was shown already, and only the animation changed.</returns>
    private bool Change(string folder, string data, string skin, float scale, Widget? target, string ani)
    {
        // Folder and data alone decide; a different skin, scale or target doesn't cause a reload.
        if (_init && _dataPath == folder && _dataName == data)
        {
            ChangeAnimation(ani);
            return false;
        }

        Init(folder, data, scale, skin, ani, target);
        SetFlipX(true);
        return true;
    }
}

namespace Tierwatch.Game;

/// <summary>A base for a component that a template places once, and that others look up instead of making it.</summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    public static T? GetInstance
    {
        get
        {
            var host = Host.Current;
            var instance = host.Existing<T>() ?? host.Scenes.Root.FirstInTree<T>(activeOnly: true);
            host.SetSingle(instance);
            if (instance is null)
            {
                Log.Normal("Nothing");
            }

            return instance;
        }
    }
}

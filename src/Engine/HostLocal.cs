namespace Tierwatch.Engine;

/// <summary>A static value that each host holds for itself.</summary>
public sealed class HostLocal<T>(Func<T>? initial = null)
{
    public T Value
    {
        get
        {
            if (Host.Current.TryGetLocal(this, out var value))
            {
                return (T)value!;
            }

            return Value = initial == null ? default! : initial();
        }
        set => Host.Current.SetLocal(this, value);
    }
}

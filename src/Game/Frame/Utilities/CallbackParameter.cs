namespace Tierwatch.Game;

/// <summary>An argument bound to a button's handler, with the type that the handler expects of it.</summary>
public sealed record CallbackParameter(object? Value, Type Type)
{
    /// <summary>The argument as the handler expects it; a mismatch is a fault of whoever bound it.</summary>
    public T As<T>() => Value is T value ? value : throw new InvalidCastException($"The argument is not a {typeof(T).Name}");
}

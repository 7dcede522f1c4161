namespace Tierwatch.Engine;

/// <summary>Marks a component's field as working state that a clone starts without.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;

namespace Tierwatch.Engine;

/// <summary>A component that takes assets written inside its element of a template, such as clips.</summary>
internal interface IHoldsInlineAssets
{
    void Hold(string name, object asset);
}

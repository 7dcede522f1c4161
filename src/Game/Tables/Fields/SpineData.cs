namespace Tierwatch.Game;

/// <summary>Names a skeleton, with its scale in battle and on screens.</summary>
public sealed class SpineData
{
    public string _folder = "";
    public string _data = "";
    public float _scale;
    public float _uiScale;
}

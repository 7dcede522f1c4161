namespace Tierwatch.Engine;

/// <summary>The numbers from which one is drawn, written "0.4..0.8" or as a single number.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static Interval Parse(string text) => text.Split("..") is [var min, var max]
        ? new Interval(Markup.Number(min), Markup.Number(max))
        : new Interval(Markup.Number(text), Markup.Number(text));

    public float Draw(Dice dice) => Min == Max ? Min : dice.Range(Min, Max);
}

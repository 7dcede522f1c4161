namespace Tierwatch.Game;

/// <summary>What both kinds of hero card show: the frame of the hero's fame, the portrait, the stars and the level.</summary>
internal static class HeroFace
{
    public static void Draw(Node face, Character hero, string level)
    {
        face.SetSprite("Background", hero.GetDesignCharacterFame()._fameBgSprite);
        face.SetSprite("Image", hero.GetDesignActor()._cardSprite);
        face.SetSprite("Grade", hero.GetDesignCharacterGrade()._sprite);
        face.SetText("Lv", level);
    }
}

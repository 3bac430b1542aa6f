/*
 * Draws one wave marker according to its place in the strip and animates it into the look of the
 * place before. Init sets the resting look and Move tweens from there, so the two must agree: what
 * Move ends on for one place is what Init gives the icon of the place before it. BattleLevelList
 * calls both with the marker's array index.
 */
namespace BattleField;

/// <summary>A marker of a <see cref="BattleLevelList"/>, whose look depends on its place in the strip.</summary>
public sealed class OneLevel : Component
{
    /// <summary>By wave type, like the arrows and the grounds.</summary>
    public required Sprite[] icons;

    public required Sprite[] arrows;
    public required Sprite[] bgs;
    public required Image imgBg;
    public required Image imgIcon;
    public required Image arrow;
    public required Label textLevel;
    public required Node iconParent;
    public float rateSmall = 0.6f;
    public float rateLarge = 1;

    /// <summary>
    /// The order must match the markers' order in the strip, because the index is cast straight to
    /// this enum.
    /// </summary>
    private enum Place { Leaving, Current, Next, Arriving }

    public void Init(int index, int waveType, int level, bool isLast)
    {
        var place = (Place)index;
        arrow.Alpha = place is Place.Current or Place.Next ? 1 : 0;
        imgIcon.Alpha = imgBg.Alpha = textLevel.Alpha = place == Place.Arriving ? 0 : 1;
        iconParent.LocalScale = new Vector3(place == Place.Current ? rateLarge : rateSmall);
        // A leaving marker's arrow is already transparent, so its scale is left alone.
        if (place != Place.Leaving)
        {
            arrow.Node.LocalScale = new Vector3(place == Place.Arriving ? 0 : rateLarge);
        }

        (imgBg.Sprite, imgIcon.Sprite) = (bgs.ElementAtOrDefault(waveType), icons.ElementAtOrDefault(waveType));
        (arrow.Sprite, arrow.Node.Active) = (arrows.ElementAtOrDefault(waveType), level > 1);
        (textLevel.Text, Node.Active) = ($"{level}", !isLast && level > 0);
    }

    /// <summary>Takes on the look of the place before its own.</summary>
    public void Move(int index, float time)
    {
        switch ((Place)index)
        {
            case Place.Leaving:
                arrow.Node.TweenScale(0, time * 2);
                ChangeIconAlpha(0, time);
                break;
            case Place.Current:
                // Shrinking from rateLarge to rateSmall here mirrors the growth of the next
                // marker, which takes over as the current one in the same time.
                iconParent.TweenScale(rateSmall, time);
                arrow.Node.TweenScale(0, time);
                break;
            case Place.Next:
                iconParent.TweenScale(rateLarge, time);
                break;
            case Place.Arriving:
                arrow.TweenAlpha(1, time);
                arrow.Node.TweenScale(rateLarge, time * 2);
                ChangeIconAlpha(1, time);
                break;
        }
    }

    /// <summary>
    /// The arrow is left out because it fades and scales on its own timing in Move.
    /// </summary>
    public void ChangeIconAlpha(float alpha, float time)
    {
        imgIcon.TweenAlpha(alpha, time);
        imgBg.TweenAlpha(alpha, time);
        textLevel.TweenAlpha(alpha, time);
    }
}

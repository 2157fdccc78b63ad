using System.Collections;
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.Tweening;
using FirmFloor.Rules.Core;

namespace FirmFloor.Game.UI.Screens.Recruitment;

/// <summary>
/// The cards' entrance after a refresh or a purchase: each card starts 1040 units to the right and slides back
/// to its place in 0.2 s with an out-cubic ease, one after another, while a mask keeps taps away.
/// </summary>
public static class CardSlide
{
    /// <summary>How far to the right a card starts.</summary>
    public const float Distance = 1040f;

    /// <summary>How long one card slides, in seconds.</summary>
    public const float Seconds = 0.2f;

    /// <summary>Slides the cards in order; the mask is shown until the last one is in place.</summary>
    public static IEnumerator Run(IReadOnlyList<Node> cards, Node? mask)
    {
        mask?.SetActive(true);
        var places = cards.Select(card => card.LocalPosition).ToList();
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].LocalPosition = places[i] with { X = places[i].X + Distance };
        }

        for (var i = 0; i < cards.Count; i++)
        {
            var start = Now;
            var progress = 0f;
            while (progress < 1f)
            {
                progress = Math.Clamp((Now - start) / 1000f / Seconds, 0f, 1f);
                var x = places[i].X + (Distance * (1f - Easing.Evaluate(Ease.OutCubic, progress)));
                cards[i].LocalPosition = new Vector3(x, places[i].Y, places[i].Z);
                if (progress < 1f)
                {
                    yield return null;
                }
            }
        }

        mask?.SetActive(false);
    }

    /// <summary>Puts the cards back at their places at once (a slide cut short by closing the screen).</summary>
    public static void Settle(IReadOnlyList<Node> cards, IReadOnlyList<Vector3> places)
    {
        for (var i = 0; i < Math.Min(cards.Count, places.Count); i++)
        {
            cards[i].LocalPosition = places[i];
        }
    }

    private static long Now => GameContext.Current?.Clock.MonotonicMilliseconds ?? 0;
}

/*
 * Composes four houses from parts of their drawings, some of them in motion. Parts are listed from
 * back to front, so the smoke rises from behind the house and the cat sits before it. Keep that
 * order when adding a part.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The village's houses as they look from outside, each standing on its origin.</summary>
static class Buildings
{
    public static SceneObject Home() => Group("outside",
        Art("map/home#smoke").Rises(50, 2.6f),
        Art("map/home#house"),
        Art("map/home#cat").Sways(9, 3.1f));

    /// <summary>
    /// The cake sways every 2.3 and hops every 4.1, so the combined movement seldom repeats itself.
    /// </summary>
    public static SceneObject Bakery() => Group("outside",
        Art("map/bakery#cake").Sways(4, 2.3f).Hops(9, 4.1f),
        Art("map/bakery#shop"));

    public static SceneObject Park() => Group("outside",
        Art("map/park#kite").Sways(5, 3.4f),
        Art("map/park#lawn"),
        Art("map/park#swing").Sways(9, 2.1f),
        Art("map/park#crown").Sways(1.2f, 4.6f),
        Art("map/park#roof"),
        Art("map/park#ball").Hops(34, 2.9f));

    public static SceneObject Club() => Group("outside",
        Art("map/club#balloons").Sways(6, 2.8f),
        Art("map/club#hall"),
        Art("map/club#lights").Glows(1.6f),
        Art("map/club#ball").Sways(8, 1.9f),
        Art("map/club#note").Rises(36, 2.2f).Sways(10, 1.1f));
}

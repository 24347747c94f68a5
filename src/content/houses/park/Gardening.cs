namespace Tervanholt.Content;

/// <summary>The flowers that grow under the watering can, and the puppy that loves its bone.</summary>
static class Gardening
{
    const float SoilY = -120;
    const float FlowerSpacing = 150;

    /// <summary>How high above the soil the can may be held.</summary>
    const float Reach = 620;

    static readonly string[] Flowers = ["tulip", "daisy", "sunflower", "bluebell", "rose"];

    /// <summary>One area over the whole bed tips the can, so that it pours on from one flower to the next.</summary>
    public static void FlowerBed(Piece bed)
    {
        bed.Add(Zones.Hover("air", Pixels.Area(-400, SoilY - Reach, 800, Reach + 60))).Add<HoverReceiver>();
        foreach (var (index, name) in Flowers.Index())
            Plant(bed, name, x: (index - Flowers.Length / 2) * FlowerSpacing);
    }

    public static void WateringCan(Piece can)
    {
        var underRose = Pixels.Area(10, -40, 170, 40);
        var stream = can.Add(Zones.Hover("stream", underRose)).Inactive();
        stream.Add(new HoverHandler { hoverHandlerType = HoverHandlerType.Water });

        // Only a can that is carried tips: one that was put down in the bed stays upright.
        var spout = can.Add(Zones.Hover("spout", underRose)).Inactive().Add<HoverHandler>();
        var dragger = can.root.Require<SpriteDragger>();
        dragger.onDraggingBegan.Bind(spout.sceneObject, static spout => spout.SetActive(true));
        dragger.onDraggingEnded.Bind(spout.sceneObject, static spout => spout.SetActive(false));

        var (body, shower) = (can.view.itemSpriteRenderer!.sceneObject, ToyEffects.Shower());
        body.Add(shower.sceneObject.AtPixel(100, -80).Turned(30));
        var tip = new AnimationClip(0.2f).Turn(body, Curve.Eased(0, -38)).Show(stream, Curve.Linear(0, 1));
        Motions.Switches(can, spout.onHoverStart, spout.onHoverEnd, tip);
        Motions.Flows(shower, spout.onHoverStart, spout.onHoverEnd);

        Motions.Hums(can, "Water", spout.onHoverStart, spout.onHoverEnd);
        can.PlayOn(spout.onHoverStart, "Sprinkle");
    }

    public static void Pet(Piece pet) =>
        pet.Add(Zones.Hover("nose", pet.bounds)).Add(new HoverReceiver { roomItemView = pet.view });

    /// <summary>Held out to a pet, it is answered with a bark and hearts.</summary>
    public static void Treat(Piece treat)
    {
        var scent = treat.Add(Zones.Hover("scent", treat.bounds)).Add(new DraggingItemHoverHandler
        {
            spriteDragger = treat.root.Require<SpriteDragger>(),
            objectFilter = ItemFilter.Only(ItemCategory.Animal),
        });
        var hearts = treat.AddParticles(CharacterEffects.Rising("heart", ratePerSecond: 5), 0, -40);
        hearts.area = treat.bounds.size;
        Motions.Flows(hearts, scent.onHoverStart, scent.onHoverEnd);
        treat.PlayOn(scent.onHoverStart, "Woof");
    }

    static void Plant(Piece bed, string name, float x)
    {
        var flower = bed.AddMovingPart(name, (x, SoilY), PieceOrder.Back + 1);
        var above = Pixels.Area(x - FlowerSpacing / 2, SoilY - Reach, FlowerSpacing, Reach + 60);
        var receiver = bed.Add(Zones.Hover($"over {name}", above))
            .Add(new FlowerHoverReceiver { flowerTransform = flower.Sways(2, period: 3 + x / 500), growthRate = 0.9f });

        var crownY = -Sprite.PixelsPerUnit * bed.art.Part(name).bounds.top;
        var sparkles = bed.AddParticles(CharacterEffects.Sparkles(), x, crownY);
        sparkles.sortingLayer = SortingLayer.Foreground;
        receiver.onFullyGrown.Bursts(sparkles);
        bed.PlayOn(receiver.onFullyGrown, "Bloom");
    }
}

namespace Tervanholt.Content;

/// <summary>The flowers that grow under the watering can, and the puppy that loves its bone.</summary>
static class Gardening
{
    const string Pouring = "pouring";
    const float SoilY = -120;
    const float FlowerSpacing = 150;

    /// <summary>How high above the soil the can may be held.</summary>
    const float Reach = 620;

    static readonly string[] Flowers = ["tulip", "daisy", "sunflower", "bluebell", "rose"];

    /// <summary>One area over the whole bed tips the can, so that it pours on from one flower to the next.</summary>
    public static void FlowerBed(Piece bed)
    {
        bed.Add(HoverArea("air", Pixels.Area(-400, SoilY - Reach, 800, Reach + 60))).Add<HoverReceiver>();
        foreach (var (index, name) in Flowers.Index())
            Plant(bed, name, x: (index - Flowers.Length / 2) * FlowerSpacing);
    }

    public static void WateringCan(Piece can)
    {
        var body = can.view.itemSpriteRenderer!.sceneObject;
        var shower = ParkEffects.Shower();
        body.Add(shower.sceneObject.AtPixel(104, -84).Turned(30));
        var stream = can.Add(HoverArea("stream", Pixels.Area(20, -40, 150, 40))).Inactive();
        stream.Add(new HoverHandler { hoverHandlerType = HoverHandlerType.Water });

        var tip = new AnimationClip(0.2f).Turn(body, Curve.Eased(0, -38)).Show(stream, Curve.Linear(0, 1));
        var flow = (
            animator: can.Add(new Animator { layers = [new SwitchLayer(Pouring, tip)] }),
            shower,
            sound: can.Add(Sound.Loop("Water")));

        // A can that was put down in the bed does not pour.
        var spout = can.Add(HoverArea("spout", Pixels.Area(20, -40, 150, 40))).Inactive();
        var dragger = can.root.Require<SpriteDragger>();
        dragger.onDraggingBegan.Bind(spout, static spout => spout.SetActive(true));
        dragger.onDraggingEnded.Bind(spout, static spout => spout.SetActive(false));

        var handler = spout.Add<HoverHandler>();
        handler.onHoverStart.Bind(flow.animator, (flow.shower, flow.sound), static (animator, water) =>
        {
            animator.SetBool(Pouring, true);
            water.shower.Play();
            water.sound.Play();
        });
        handler.onHoverEnd.Bind(flow.animator, (flow.shower, flow.sound), static (animator, water) =>
        {
            animator.SetBool(Pouring, false);
            water.shower.Stop();
            water.sound.Stop();
        });
    }

    public static void Pet(Piece pet) =>
        pet.Add(HoverArea("nose", pet.bounds.Grown(Pixels.Length(30)))).Add(new HoverReceiver { roomItemView = pet.view });

    /// <summary>Held out to a pet, it is answered with a bark and hearts.</summary>
    public static void Treat(Piece treat)
    {
        var scent = treat.Add(HoverArea("scent", treat.bounds)).Add(new DraggingItemHoverHandler
        {
            spriteDragger = treat.root.Require<SpriteDragger>(),
            objectFilter = ItemFilter.Only(ItemCategory.Animal),
        });
        var hearts = treat.AddParticles(CharacterEffects.Rising("heart", ratePerSecond: 5), 0, -40);
        hearts.area = treat.bounds.size;
        scent.onHoverStart.Bind(hearts, static hearts => hearts.Play());
        scent.onHoverEnd.Bind(hearts, static hearts => hearts.Stop());
        treat.PlayOn(scent.onHoverStart, "Woof");
    }

    static void Plant(Piece bed, string name, float x)
    {
        var flower = bed.AddMovingPart(name, (x, SoilY), PieceOrder.Back + 1);
        var above = Pixels.Area(x - FlowerSpacing / 2, SoilY - Reach, FlowerSpacing, Reach + 60);
        var receiver = bed.Add(HoverArea($"over {name}", above))
            .Add(new FlowerHoverReceiver { flowerTransform = flower.Sways(2, period: 3 + x / 500), growthRate = 0.9f });

        var sparkles = bed.AddParticles(CharacterEffects.Sparkles(), x, -Sprite.PixelsPerUnit * bed.art.Part(name).bounds.top);
        sparkles.sortingLayer = SortingLayer.Foreground;
        receiver.onFullyGrown.Bind(sparkles, static sparkles => sparkles.Play());
        bed.PlayOn(receiver.onFullyGrown, "Bloom");
    }

    static SceneObject HoverArea(string name, Rect area) => new SceneObject(name)
    {
        new BoxCollider(area) { isTrigger = true, receivesPointers = false, meets = LayerMask.Of(PhysicsLayers.Hoverable) },
    }.OnLayer(PhysicsLayers.Hoverable);
}

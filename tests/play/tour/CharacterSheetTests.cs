/*
 * Draws characters in a grid of cells, saves each sheet as a picture and checks that the figure in
 * each cell is one connected shape. The tests only choose the figures; DrawSheets splits them into
 * sheets, has Show dress and pose each one, and calls CountPieces on the finished picture. The
 * camera, the cell size and the footroom together decide where a figure lands, so they must be
 * changed together.
 */
namespace Tervanholt.Play.Tests;

/// <summary>The tour's sheets of character parts and animations. Each figure on them must be in one piece.</summary>
public sealed class CharacterSheetTests : IDisposable
{
    const int Columns = 12;
    const int Rows = 5;
    const int FramesPerStrip = 6;
    const int CellWidth = 210;
    const int CellHeight = 284;
    const float PixelsPerUnit = 40;

    /// <summary>From the bottom of a cell to the feet; seated figures dangle below their origin.</summary>
    const int Footroom = 30;

    /// <summary>
    /// Animations without an entry here are drawn with empty hands.
    /// </summary>
    static readonly Dictionary<SkeletonAnimation, string> HeldProps = new()
    {
        [CharacterAnimations.HoldLeft] = "items/cup",
        [CharacterAnimations.Drink] = "items/cup",
        [CharacterAnimations.Eat] = "items/apple",
        [CharacterAnimations.Sniff] = "items/tulip",
        [CharacterAnimations.Pour] = "items/teapot",
        [CharacterAnimations.Hug] = "items/teddy",
        [CharacterAnimations.Shake] = "items/drum",
        [CharacterAnimations.Read] = "items/picture_book",
        [CharacterAnimations.Call] = "items/telephone",
        [CharacterAnimations.BrushTeeth] = "items/toothbrush",
        [CharacterAnimations.Flourish] = "items/wooden_sword",
    };

    static readonly Dictionary<SkeletonAnimation, string> OverrideSkins = new()
    {
        [CharacterAnimations.Love] = CharacterSkeleton.LoveSkin,
        [CharacterAnimations.Starry] = CharacterSkeleton.StarrySkin,
    };

    /// <summary>
    /// Created before the constructor's body runs, which places the camera in it. The size is 2520
    /// by 1420 pixels, room for 60 figures.
    /// </summary>
    readonly HeadlessHost host = new(width: Columns * CellWidth, height: Rows * CellHeight);
    readonly GameConfig config = BuiltInConfig.Create();

    public CharacterSheetTests() => new SceneObject
    {
        new Camera
        {
            // Half the height of the view in units: 1420 / 40 / 2 = 17.75, which makes one unit 40
            // pixels.
            orthographicSize = Rows * CellHeight / PixelsPerUnit / 2,
            backgroundColor = Color.Parse("#dcf0e8"),
        },
    }.Place();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryPartFitsEveryBody()
    {
        var parts = CharacterParts.All.Where(part => part.categoryId != CharacterCategory.Face).ToList();
        foreach (var body in CharacterBodies.All)
        {
            var figures = parts.Select((part, i) => new Figure($"{part.id} on {body.id}", Varied(i, body.id, part.id)));
            DrawSheets($"parts_{body.id}", figures);
        }
    }

    [Fact]
    public void EveryHairStyleFitsUnderEveryHat() => DrawSheets("hats",
        from hat in CharacterParts.All.OfType<CharacterHatTemplate>()
        from hair in CharacterParts.All.OfType<CharacterHairTemplate>()
        select new Figure($"{hat.id} on {hair.id}", new CharacterLook(hat.id, hair.id)));

    [Fact]
    public void NoAnimationPullsAFigureApart()
    {
        var outfits = CharacterParts.All.OfType<CharacterClothingTemplate>().ToList();
        var figures = CharacterAnimations.all.SelectMany((animation, i) =>
            Enumerable.Range(0, FramesPerStrip).Select(frame => new Figure(
                $"{animation.name}, frame {frame}", Varied(i, outfits[i % outfits.Count].id), animation,
                time: animation.duration * (frame * 1.07f + 0.2f) / FramesPerStrip)));
        DrawSheets("animations", figures);
    }

    /// <summary>
    /// The same seed gives the same look. Seed 15 takes the hair at index 15 % 13 = 2, so there
    /// must be at least 13 hair styles. A hair style among the ids comes after that one in the
    /// list.
    /// </summary>
    static CharacterLook Varied(int seed, params string[] ids) => new(
    [
        .. CharacterPalette.All.Select(palette => palette.colors[seed % palette.colors.Length].id),
        CharacterParts.All.OfType<CharacterHairTemplate>().ElementAt(seed % 13).id,
        .. ids,
    ]);

    /// <summary>
    /// Lower left corner of a cell, with cells counted from the top left and y growing upwards:
    /// cell 13 is at (210, 852).
    /// </summary>
    static Vector2 CornerOf(int cell) => new(cell % Columns * CellWidth, (Rows - 1 - cell / Columns) * CellHeight);

    void DrawSheets(string name, IEnumerable<Figure> figures)
    {
        var broken = new List<string>();
        foreach (var (number, page) in figures.Chunk(Columns * Rows).Index())
        {
            var sheet = SceneObject.Spawn(name);
            foreach (var (cell, figure) in page.Index())
                Show(figure, sheet, Camera.main!.ScreenToWorld(CornerOf(cell) + new Vector2(CellWidth / 2, Footroom)));
            var picture = Picture.Take();
            // Saved before anything is asserted, so the sheet can be looked at when the test
            // fails.
            picture.Save($"tour/characters/{name}_{number + 1}.png");
            // An empty cell has 0 pieces and counts as broken too.
            broken.AddRange(page.Where((_, cell) => CountPieces(picture, CornerOf(cell)) != 1).Select(bad => bad.name));
            // Clears the stage, or the next sheet would be painted over these figures.
            sheet.DestroyNow();
        }
        Assert.True(broken.Count == 0, $"Not in one piece: {string.Join("; ", broken)}");
    }

    void Show(Figure figure, SceneObject sheet, Vector2 feet)
    {
        var view = new SkeletonRenderer { data = CharacterSkeleton.data };
        new SceneObject { new SceneObject { view } }.At(feet.X, feet.Y).Place(sheet);
        var look = SkeletonSkinDecorator.ApplyCharacterSkin(config, figure.look.ToCharacter("model", "model"), view);
        var animation = figure.animation ?? CharacterAnimations.Stand;
        if (OverrideSkins.TryGetValue(animation, out var skinName))
        {
            // These animations bring their own face: the eyes are swapped and the mouth is taken
            // away, then the skin is built again from the changed look.
            look.selectedSkins[CharacterCategory.Eyes] = view.data.FindSkin(skinName);
            look.selectedSkins.Remove(CharacterCategory.Mouth);
            SkeletonSkinDecorator.UpdateCharacterSkin(config, view.skeleton, look);
        }

        // The shadow would count as painted pixels, either as a piece of its own or as a bridge
        // between loose parts.
        view.skeleton.FindSlot(RigSlots.Shadow)!.color = Color.Clear;
        view.animationState.SetAnimation(0, animation, loop: false);
        view.animationState.Update(figure.time);
        view.animationState.Apply(view.skeleton);
        // Comes after the pose is applied, because the prop is placed where the hand bone then is.
        if (HeldProps.TryGetValue(animation, out var prop))
            PutInHand(view, prop);
    }

    static void PutInHand(SkeletonRenderer view, string prop)
    {
        var hand = view.skeleton.FindBone(GrabBones.Left)!;
        new SceneObject { new SpriteRenderer { sprite = prop } }
            .At(hand.worldPosition.X, hand.worldPosition.Y).Turned(hand.rotation + 90).Place(view.sceneObject);
    }

    /// <summary>
    /// Flood fill over every second pixel in both directions, 105 by 142 points per cell, so a gap
    /// one pixel wide can go unnoticed.
    /// </summary>
    static int CountPieces(Picture picture, Vector2 corner)
    {
        // The picture's corner pixel stands for the background, so no figure may reach into it.
        var background = picture.At(Vector2.Zero);
        var unseen = (
            from x in Enumerable.Range(0, CellWidth / 2)
            from y in Enumerable.Range(0, CellHeight / 2)
            where picture.At(corner + 2 * new Vector2(x, y)) != background
            select (x, y)).ToHashSet();

        var pieces = 0;
        for (; unseen.Count > 0; pieces++)
        {
            var edge = new Stack<(int x, int y)>([unseen.First()]);
            while (edge.TryPop(out var point))
            {
                // Skips points already visited, points of plain background and points outside the
                // cell, since none of them are in the set.
                if (!unseen.Remove(point))
                    continue;
                // Covers the 3 by 3 block around the point, so shapes that touch only diagonally
                // are one piece. Number 5 is the right-hand neighbour (1, 0), and 4 is the point
                // itself, already removed.
                for (var neighbour = 0; neighbour < 9; neighbour++)
                    edge.Push((point.x + neighbour % 3 - 1, point.y + neighbour / 3 - 1));
            }
        }
        return pieces;
    }

    sealed record Figure(string name, CharacterLook look, SkeletonAnimation? animation = null, float time = 0);
}

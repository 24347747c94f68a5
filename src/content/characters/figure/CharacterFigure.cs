/*
 * Assembles a character from a skeleton, touch areas, containers for clothes and held items,
 * effects and dragging. Create builds the nested scene objects first, then the CharacterItemView,
 * and then the body, hands and dragger, which all keep a reference to that view. AddFeel comes
 * last, since it ties the dragger's events to the figure and the shadow. The head and torso
 * objects follow bones of the rig, so what hangs from them moves with the pose.
 */
namespace Tervanholt.Content;

/// <summary>The template of a character that lives in a house. Its measures are a child's; bodies scale them.</summary>
public static class CharacterFigure
{
    // Far above the indexes of a held item's own containers, whose records they share.
    const int BodyIndex = 100;
    /// <summary>
    /// The three indexes must differ from one another, since each container's records are told
    /// apart by them.
    /// </summary>
    const int LeftHandIndex = 101;
    const int RightHandIndex = 102;

    /// <summary>
    /// Particles marked as behind go below the figure, held items in front of it, and smoke,
    /// sparkles and the other particles in front of those.
    /// </summary>
    const int BehindOrder = -1;
    const int HeldOrder = 1;
    const int EffectsOrder = 2;
    /// <summary>
    /// A lifted character is 6% larger.
    /// </summary>
    const float LiftedScale = 1.06f;
    const float FallSpeed = 15;

    // Hands and body are asked for a drop before the furniture around them.
    const float ReceiverDepth = -0.1f;

    /// <summary>
    /// The order matters: AddHand reads the view's rig, AddDragger its sprite dragger, and AddFeel
    /// the view through the dragger.
    /// </summary>
    public static CharacterItemView Create()
    {
        var rig = new SkeletonRenderer { data = CharacterSkeleton.data, startingAnimation = CharacterAnimations.Idle };

        // The body writes its scale to the skeleton's parent, so lifting scales the one above that.
        var figure = new SceneObject("figure") { new SceneObject("build") { new SceneObject("skeleton") { rig } } };
        var character = new SceneObject("character") { figure }.OnLayer(PhysicsLayers.Character);

        // The areas are centred on their bones: this one runs from -125 to 125 across and from
        // -130 to 95 in height.
        var head = OnBone(rig, Rig.Face).With(Touchable(Pixels.Area(-125, -130, 250, 225)));
        var torso = OnBone(rig, Rig.Torso).With(Touchable(Pixels.Area(-85, -115, 170, 215)));
        var view = character.Add(new CharacterItemView
        {
            skeletonRig = rig,
            idleAnim = CharacterAnimations.Idle,
            leftHandAnim = CharacterAnimations.HoldLeft,
            rightHandAnim = CharacterAnimations.HoldRight,
            spriteDragger = character.Add<SpriteDragger>(),
            pointerClickDetector = character.Add<PointerClickDetector>(),
            animationManager = AddAnimationManager(character, head),
            characterCentralPosition = torso,
            smokeParticlesAnimation = AddSmoke(torso),
            resetClothingButtonTemplate = ResetButton(),
        });
        // The containers and the view refer to each other, so the view is made without them and
        // gets them here.
        view.characterBodyContainer = AddBody(view, torso);
        view.leftHand = AddHand(view, "left hand", LeftHandIndex, isRightHand: false);
        view.rightHand = AddHand(view, "right hand", RightHandIndex, isRightHand: true);
        character.PlayOn(view.pointerClickDetector.onClick, "Giggle1", "Giggle2", "Giggle3", "Hello");
        character.Add(new IdleOffset { renderer = rig });
        AddFeel(AddDragger(view), figure);
        return view;
    }

    /// <summary>
    /// The follower hangs inside the skeleton's own object, so it takes on the body's scale and the
    /// lifting scale as well as the bone's movement.
    /// </summary>
    static SceneObject OnBone(SkeletonRenderer rig, BoneData bone) =>
        new SceneObject(bone.name) { new BoneFollower { renderer = rig, bone = bone } }.Under(rig.sceneObject);

    /// <summary>
    /// Returns the child, not the parent, so that a chain of calls can go on with the object just
    /// made.
    /// </summary>
    static SceneObject Under(this SceneObject child, SceneObject parent)
    {
        parent.Add(child);
        return child;
    }

    static SceneObject Layer(string name, int order) => new(name) { new SortingGroup { sortingOrder = order } };

    /// <summary>
    /// A trigger that meets no layer: it marks where a pointer can touch and pushes nothing away.
    /// </summary>
    static BoxCollider Touchable(Rect area) => new(area) { isTrigger = true, meets = LayerMask.None };

    /// <summary>
    /// Both particle layers hang from the head, so an expression's particles start at the face even
    /// while the pose moves it. The expressions come from a provider that sits on the character
    /// itself.
    /// </summary>
    static CharacterAnimationManager AddAnimationManager(SceneObject character, SceneObject head) =>
        character.Add(new CharacterAnimationManager
        {
            behindParticleParent = Layer("behind", BehindOrder).Under(head),
            frontParticleParent = Layer("in front", EffectsOrder).Under(head),
            defaultProviders =
            [
                character.Add(new EmojiAnimationProvider
                {
                    animationSet = CharacterActs.Expressions,
                    interactionAnimation = CharacterAnimations.Tap,
                }),
            ],
        });

    /// <summary>
    /// The puff arrives inactive and stays so until it is played; it sits 50 pixels off the torso
    /// bone, on the negative side.
    /// </summary>
    static SpriteAnimation AddSmoke(SceneObject torso)
    {
        var smoke = CharacterEffects.Smoke();
        smoke.spriteRenderer.sortingOrder = EffectsOrder;
        smoke.sceneObject.AtPixel(0, -50).Under(torso);
        return smoke;
    }

    /// <summary>
    /// Gives back the button component rather than the object that RoundButton builds around it.
    /// The usual button sound is turned off with null, and "Poof" sounds as soon as the pointer
    /// goes down.
    /// </summary>
    static TimerHoldButton ResetButton()
    {
        var button = new TimerHoldButton();
        var template = Look.RoundButton("reset", "again", Palette.Violet, button, sound: null);
        template.Add<EventTrigger>().onPointerDown.Sounds("Poof");
        return button;
    }

    /// <summary>
    /// The sparkles are a child of the body object, which hangs from the torso, so the burst for
    /// new clothes appears where the torso is in the current pose. The drop zone is 280 by 450
    /// pixels, far larger than the torso's touch area of 170 by 215.
    /// </summary>
    static CharacterBodyContainer AddBody(CharacterItemView view, SceneObject torso)
    {
        var sparkles = CharacterEffects.Sparkles();
        sparkles.sortingOrder = EffectsOrder;
        var body = new SceneObject("body") { Zones.Marker(Pixels.Area(-140, -340, 280, 450)), sparkles.sceneObject }
            .OnLayer(PhysicsLayers.Container).Under(torso);
        return body.Add(new CharacterBodyContainer
        {
            itemView = view,
            containerIndex = BodyIndex,
            isClothingFolded = true,
            clothingApplyParticles = sparkles,
            clothingApplySound = body.Add(Sound.Player("Dress")),
        });
    }

    // A hand reaches over its whole side of the character, since a child offers food to the face as often as not.
    static CharacterHandContainer AddHand(CharacterItemView view, string name, int index, bool isRightHand)
    {
        // Unlike the body, a hand hangs from the character itself, outside the figure, so the
        // lifting scale doesn't reach it through its parents. Both hands have an area of the same
        // size. Layer has already added the SortingGroup that Require looks up below.
        var hand = Layer(name, HeldOrder).With(Zones.Marker(Pixels.Area(-105, -250, 210, 310)))
            .OnLayer(PhysicsLayers.Container).Under(view.sceneObject);
        return hand.Add(new CharacterHandContainer
        {
            characterItemView = view,
            skeletonRig = view.skeletonRig,
            containerIndex = index,
            isRightHand = isRightHand,
            sortingGroup = hand.Require<SortingGroup>(),
            positionOffset = Pixels.Point(0, 4).WithZ(ReceiverDepth),
        });
    }

    /// <summary>
    /// Shares the view's SpriteDragger, so view and dragger react to the same drag. The sorting
    /// group is made first because the overrider needs it.
    /// </summary>
    static CharacterItemDragger AddDragger(CharacterItemView view)
    {
        var character = view.sceneObject;
        var group = character.Add(new SortingGroup { sortingOrder = RoomOrder.Characters });
        return character.Add(new CharacterItemDragger
        {
            characterItemView = view,
            spriteDragger = view.spriteDragger,
            sortingLayerOverrider = character.Add(new SortingLayerOverrider { sortingGroup = group }),
            positionAnimator = character.Add(ItemTemplates.Falling(FallSpeed)),
            itemCollider = character.Add(Zones.Sensor(Pixels.Area(-100, -420, 200, 420), PhysicsLayers.Sensor)),
            floorLayerMaskParam = Zones.Floor,
            dropContactFilterParam = Zones.FloorAndObstacles,
            containerContactFilterParam = Zones.Seats,
            leftDragAnimation = CharacterAnimations.CarriedLeft,
            rightDragAnimation = CharacterAnimations.CarriedRight,
            idleAnimation = CharacterAnimations.Idle,
        });
    }

    // A lifted character grows, squeals and leaves its shadow behind; it lands with a squash.
    static void AddFeel(CharacterItemDragger dragger, SceneObject figure)
    {
        // The size goes back when the drag ends, but the shadow waits for the landing, because a
        // character that was let go may still be falling. The static lambdas get their object
        // through Bind and capture nothing.
        var (view, drag) = (dragger.characterItemView, dragger.characterItemView.spriteDragger);
        var growth = figure.Add(ItemTemplates.Growing(LiftedScale));
        drag.onDraggingBegan.Bind(growth, static growth => growth.ApplyAlternateScale());
        drag.onDraggingEnded.Bind(growth, static growth => growth.ResetScale());
        drag.onDraggingBegan.Bind(view, static view => TintShadow(view, Color.Clear));
        dragger.onLanded.Bind(view, static view => TintShadow(view, Color.White));
        dragger.onLanded.Bind(view, static view => view.PlayReaction(CharacterAnimations.Land));
        view.sceneObject.PlayOn(drag.onDraggingBegan, "Whee");
        view.sceneObject.PlayOn(dragger.onLanded, "Land");
    }

    /// <summary>
    /// The rig must have the shadow slot, as a missing one would throw here. Clear makes the shadow
    /// invisible and white shows it in its own colours; the tint stays until the next call.
    /// </summary>
    static void TintShadow(CharacterItemView view, Color tint) =>
        view.skeletonRig.skeleton.FindSlot(RigSlots.Shadow)!.color = tint;
}

namespace Tervanholt.Gameplay;

/// <summary>
/// One slot of the character bar. It holds a whole character, ready to be dragged into the house, and rests in the
/// middle of a cell of the page.
/// </summary>
public sealed class CharacterBarView : UIComponent
{
    public const string WalkAnimBool = "Walk";

    /// <summary>Active while the slot shows its character.</summary>
    public GraphicChanger emptyGraphicsChanger = null!;

    public SceneObject characterViewParent = null!;
    public CharacterItemDragger itemDragger = null!;
    public CharacterItemView itemView = null!;
    public GraphicToPhysicsRaycasting physicsRaycasting = null!;
    public SceneObject characterShadowObject = null!;

    /// <summary>Rocks the character's parent, and is enabled only for the walk.</summary>
    public Animator animator = null!;

    readonly List<Collider> restingColliders = [];
    CharacterBarTabHandler bar = null!;
    CharacterTO? character;
    Routine? walk;

    public bool hasCharacter => characterViewParent.children.Count > 0;
    public bool isWaitingToShow => hasCharacter && !emptyGraphicsChanger.isActive;

    public void InitView(CharacterBarTabHandler handler, CharacterTO? shown)
    {
        (bar, character) = (handler, shown);
        if (shown is null)
            itemView.sceneObject.DestroyNow();
        else
            itemView.sceneObject.name = shown.characterId;
    }

    /// <summary>Takes in a character that was dropped on the bar.</summary>
    public void SetCharacter(CharacterItemView view, CharacterItemDragger dragger, CharacterTO record)
    {
        (itemView, itemDragger, character) = (view, dragger, record);
        (record.xPosition, record.yPosition) = (0, 0);
        CancelMoveAnimation();
        emptyGraphicsChanger.SetActive(true);
        view.sceneObject.SetParent(characterViewParent, keepWorld: false);
        physicsRaycasting.SetSpriteDragger(view.spriteDragger);
        Settle();
    }

    public void ShowView()
    {
        if (character is null || !hasCharacter)
            return;

        emptyGraphicsChanger.SetActive(true);
        var restoring = itemView.Init(character, bar.configHandler, bar.playerSave, bar.houseView);
        itemDragger.Init(bar.itemBounds, bar.dragCounter, bar.characterParentTransform, character, bar);
        Settle();
        RestCollidersAfter(restoring).Forget();
    }

    public void HideView()
    {
        emptyGraphicsChanger.SetActive(false);
        CancelMoveAnimation();
    }

    /// <summary>Walks the slot in from so far to the right of its place.</summary>
    public void MoveTowardsStart(float distance, float speed)
    {
        walk?.Stop();
        walk = StartRoutine(Walk(distance, speed));
    }

    public void CancelMoveAnimation()
    {
        walk?.Stop();
        EndWalk();
    }

    public void SetWalkingAnimState(bool isWalking) => animator.SetBool(WalkAnimBool, isWalking);

    // The record's position is left alone: it may be where the character stands in another house.
    void Settle()
    {
        var figure = itemView.sceneObject;
        (figure.localPosition, figure.localScale, figure.localRotation) = (Vector3.Zero, Vector3.One, 0);
        characterShadowObject.SetActive(true);
        itemView.spriteDragger.onDraggingBegan.AddListenerOnce(OnDrag);
        RestColliders();
    }

    // In the bar, neither the character nor what it holds belongs to the house, so nothing may be taken from its hands
    // or given to them. The slot itself takes the drag that brings it out.
    void RestColliders()
    {
        var awake =
            characterViewParent.GetAllInChildren<Collider>(includeInactive: true).FindAll(static part => part.enabled);
        awake.ForEach(static part => part.enabled = false);
        restingColliders.AddRange(awake);
    }

    async Task RestCollidersAfter(Task restoringHeldItems)
    {
        await restoringHeldItems;
        destroyToken.ThrowIfCancellationRequested();
        RestColliders();
    }

    void OnDrag(DragInfo drag)
    {
        itemView.spriteDragger.onDraggingBegan.RemoveListener(OnDrag);
        foreach (var part in restingColliders.Existing())
            part.enabled = true;
        restingColliders.Clear();
        characterShadowObject.SetActive(false);
        // The slot keeps its look: the character has left it for the house already.
        CancelMoveAnimation();
    }

    IEnumerator<Wait> Walk(float distance, float speed)
    {
        animator.enabled = true;
        SetWalkingAnimState(true);
        for (; distance > 0; distance -= speed * Time.deltaTime)
        {
            rect.anchoredPosition = Vector2.UnitX * distance;
            yield return Wait.NextFrame();
        }

        EndWalk();
    }

    void EndWalk()
    {
        rect.anchoredPosition = Vector2.Zero;
        SetWalkingAnimState(false);
        animator.enabled = false;
        characterViewParent.localRotation = 0;
    }
}

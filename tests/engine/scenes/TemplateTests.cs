/*
 * Checks what copying an object tree does to references, plain values and event callbacks, and how
 * AuthoredEvent calls its listeners. The tests build a tree around the private Lamp component,
 * copy it with Instantiate, then compare the copy with the source or fire the copy's event to see
 * whose objects change.
 */
namespace Tervanholt.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ACopyRemapsReferencesWithinTheTreeAndSharesTheRest()
    {
        var outsider = SceneObject.Spawn("outsider");
        var template = new SceneObject("lamp")
        {
            new SceneObject("bulb").At(1, 2).As(out var bulb),
            new Lamp { parts = [bulb, outsider], socket = new(bulb, 3), skin = new Skin(), watts = 40 }
                .As(out var lamp),
        };

        var copy = lamp.Instantiate();

        var copiedBulb = copy.sceneObject.Find("bulb")!;
        Assert.Equal(("lamp", new Vector3(1, 2, 0)), (copy.name, copiedBulb.position));
        // Compared by reference: the bulb must be the copy's own, while the outsider, which is not
        // in the tree, stays the same object.
        Assert.Equal([copiedBulb, outsider], copy.parts, ReferenceEqualityComparer.Instance);
        Assert.Equal(new Socket(copiedBulb, 3), copy.socket);
        Assert.Same(lamp.skin, copy.skin);
        // The copy saw 40 in OnCreated, so its values are set before that callback. The template
        // is not live and never got the callback, hence 0.
        Assert.Equal((40, 0), (copy.wattsWhenCreated, lamp.wattsWhenCreated));
        Assert.False(template.isLive);
    }

    [Fact]
    public void BindingsFollowIntoACopyAndListenersStayBehind()
    {
        var (lamp, glow) = (new Lamp(), new SceneObject("glow"));
        var original = new SceneObject { lamp, glow }.Place();
        // These lambdas capture nothing and get their objects as arguments, which lets a copy pass
        // its own lamp and glow instead.
        lamp.onSwitch.Bind(glow, static glow => glow.SetActive(false));
        lamp.onSwitch.Bind(lamp, glow, static (lamp, glow) => lamp.parts = [glow]);
        lamp.onSwitch.AddListener(() => lamp.watts++);

        var copy = original.Instantiate().Require<Lamp>();
        copy.onSwitch.Invoke();

        Assert.Equal((true, 0), (glow.activeSelf, lamp.watts));
        Assert.Same(copy.sceneObject.Find("glow"), copy.parts[0]);
        Assert.False(copy.parts[0].activeSelf);

        lamp.onSwitch.RemoveAllListeners();
        lamp.onSwitch.Invoke();
        // Only the listener is removed: the binding still switches glow off, while watts stays 0.
        Assert.Equal((false, 0), (glow.activeSelf, lamp.watts));
    }

    [Fact]
    public void ACallbackThatCapturesPartOfATemplateIsRefused()
    {
        var lamp = new Lamp();
        var template = new SceneObject { lamp };
        // The lambda captures lamp directly, and a captured reference cannot be pointed at the
        // copy's lamp.
        lamp.onSwitch.Bind(template, _ => lamp.watts++);

        Assert.Throws<InvalidOperationException>(() => template.Instantiate());
    }

    [Fact]
    public void AnEventFiresOverASnapshotAndMayReenter()
    {
        var heard = new List<string>();
        var bell = new AuthoredEvent<int>();
        bell.AddListener(ring =>
        {
            heard.Add($"a{ring}");
            if (ring > 1)
                return;
            bell.AddListener(later => heard.Add($"c{later}"));
            bell.Invoke(2);
        });
        bell.AddListener(ring => heard.Add($"b{ring}"));

        bell.Invoke(1);

        // Invoke(1) runs over a and b. During a1, c is added and Invoke(2) runs a2, b2 and c2 to
        // the end; then the outer call goes on with b1, and there is no c1.
        Assert.Equal(["a1", "a2", "b2", "c2", "b1"], heard);
    }

    sealed class Skin : Asset;

    [Authored]
    sealed record Socket(SceneObject holder, int pins);

    sealed class Lamp : Component
    {
        public readonly AuthoredEvent onSwitch = new();
        public IReadOnlyList<SceneObject> parts = [];
        public Socket? socket;
        public Skin? skin;

        public int watts { get; set; }
        public int wattsWhenCreated { get; private set; }

        /// <summary>
        /// Adding instead of assigning makes a second call visible: 40 would become 80.
        /// </summary>
        protected override void OnCreated() => wattsWhenCreated += watts;
    }
}

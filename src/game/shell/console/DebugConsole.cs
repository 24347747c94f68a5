namespace Tervanholt.Gameplay;

/// <summary>An overlay for developers that lists commands by category above the latest lines of the log.</summary>
public sealed class DebugConsole : Component
{
    public const string ResourcePath = "DebugConsole";

    /// <summary>More than fits on a line.</summary>
    const int LongestLine = 200;

    public Button toggleButton = null!;
    public SceneObject panel = null!;
    public SceneObject categoryParent = null!;

    /// <summary>Holds a label for the category's name and a grid for its commands.</summary>
    public SceneObject categoryTemplate = null!;

    public CustomButton commandTemplate = null!;

    /// <summary>From the oldest line to the latest.</summary>
    public List<Label> logLabels = [];

    /// <summary>In the order of <see cref="LogLevel"/>.</summary>
    public List<Color> levelColors = [];

    readonly Dictionary<string, SceneObject> commandGrids = [];
    readonly Queue<(LogLevel level, string text)> lines = [];
    volatile bool hasNewLines;

    public float uiScale
    {
        get => panel.localScale.X;
        set => panel.Scaled(value);
    }

    public static DebugConsole Create(SceneObject parent) =>
        Resources.Load<SceneObject>(ResourcePath)!.Instantiate(parent).Require<DebugConsole>();

    /// <summary>Categories and their commands are listed in the order in which they are added.</summary>
    public void AddOption(string category, string label, Action action)
    {
        if (!commandGrids.TryGetValue(category, out var grid))
            grid = commandGrids[category] = AddCategory(category);

        var button = commandTemplate.sceneObject.Instantiate(grid).Require<CustomButton>();
        button.sceneObject.name = label;
        button.SetLabelText(label);
        button.onClick.AddListener(action);
    }

    protected override void OnCreated()
    {
        toggleButton.onClick.AddListener(() => panel.SetActive(!panel.activeSelf));
        Log.written += Remember;
    }

    protected override void OnDestroyed() => Log.written -= Remember;

    protected override void Update()
    {
        if (hasNewLines && panel.activeSelf)
            ShowLines();
    }

    SceneObject AddCategory(string category)
    {
        var section = categoryTemplate.Instantiate(categoryParent);
        section.GetInChildren<Label>(includeInactive: true)!.text = category;
        return section.GetInChildren<GridLayout>(includeInactive: true)!.sceneObject;
    }

    // Runs on the thread that logged.
    void Remember(LogLevel level, string message)
    {
        var text = message[..Math.Min(message.Length, LongestLine)].ReplaceLineEndings(" ");
        lock (lines)
        {
            lines.Enqueue((level, text));
            if (lines.Count > logLabels.Count)
                lines.Dequeue();
            hasNewLines = true;
        }
    }

    void ShowLines()
    {
        lock (lines)
        {
            hasNewLines = false;
            foreach (var (label, (level, text)) in logLabels.Zip(lines))
                (label.text, label.color) = (text, levelColors[(int)level]);
        }
    }
}

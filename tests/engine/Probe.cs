namespace Wyrmspin.Engine.Tests;

/// <summary>Writes its lifecycle into a journal that the tests read, and acts in a hook on request.</summary>
internal sealed class Probe : Component
{
    public static List<string> Journal { get; } = [];

    public Action? WhenCreated { get; set; }
    public Action? WhenStepped { get; set; }
    public Action? WhenFixed { get; set; }
    public Action? WhenDestroyed { get; set; }

    /// <summary>The journal so far, which then starts afresh.</summary>
    public static string Read()
    {
        string text = string.Join(", ", Journal);
        Journal.Clear();
        return text;
    }

    public static Probe On(Entity entity) => entity.Add<Probe>();

    public void Note(string what) => Journal.Add($"{Entity.Name} {what}");

    protected override void OnCreated() => Hook("created", WhenCreated);

    protected override void OnEnabled() => Note("on");

    protected override void OnDisabled() => Note("off");

    protected override void OnFirstStep() => Hook("first", WhenStepped);

    protected override void OnFixedStep() => WhenFixed?.Invoke();

    protected override void OnDestroyed() => Hook("destroyed", WhenDestroyed);

    private void Hook(string what, Action? action)
    {
        Note(what);
        action?.Invoke();
    }
}

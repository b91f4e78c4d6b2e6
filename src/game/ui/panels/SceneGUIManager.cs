using Wyrmspin.Engine.Rendering;
using Wyrmspin.Net;

namespace Wyrmspin.UI;

/// <summary>
/// The UI root of a scene, on or above its canvas. It creates panels, keeps their back-stack, and holds the always-on-top
/// elements at the end of the canvas's children.
/// </summary>
public sealed class SceneGUIManager : Component
{
    private const string NetworkOverlayPath = "Prefabs/NetworkingNoticePanel";
    private const float DesignAspect = 9f / 16;

    private List<TransformSiblingSetTop> list = [];
    private int transformStartIndex;

    /// <summary>Tells a row's owner that the row is being shown or hidden.</summary>
    public delegate void UIAction<in TUI, TDATA>(TUI ui, bool active);

    public static SceneGUIManager? Instance { get; private set; }

    public Camera? UICamera { get; private set; }

    public Canvas? MainCanvas { get; private set; }

    public CanvasScaler? MainCanvasScaler { get; private set; }

    /// <summary>The last is the top. A reused panel stands in it once for each time it was opened.</summary>
    public List<BasicUIPanel> UIPanelStack { get; } = [];

    /// <summary>
    /// Copies a template under a parent, or onto the main canvas. A panel that asks for it joins the back-stack.
    /// </summary>
    public static T Instantiate<T>(T prefap, Entity? parent = null) where T : BaseUI =>
        Stacked(prefap.Copy(parent ?? DefaultParent()));

    /// <summary>
    /// As the other forms; gives none, and leaves the copy in the scene, when it has no <typeparamref name="T"/>.
    /// </summary>
    public static T? Instantiate<T>(Entity prefap, Entity? parent = null) where T : BaseUI =>
        Stacked(prefap.Copy(parent ?? DefaultParent()).Get<T>());

    public static Entity Instantiate(Entity prefap, Entity? parent = null)
    {
        var copy = prefap.Copy(parent ?? DefaultParent());
        Stacked(copy.Get<BasicUIPanel>());
        return copy;
    }

    /// <summary>Shows a panel that is already in the scene, and pushes it onto the back-stack.</summary>
    public static void OpenPanel(BasicUIPanel? basicUIPanel)
    {
        if (!basicUIPanel.Exists())
            return;

        basicUIPanel.Entity.SetActive(true);
        Instance?.UIPanelStack.Add(basicUIPanel);
    }

    /// <summary>
    /// Shows each datum in the row of its position. Missing rows are copied beside the template; spare ones are hidden.
    /// </summary>
    public static void SetDataUIList<TUI, TDATA>(
        List<TUI> list, IReadOnlyList<TDATA?> dataList, TUI? prefap, UIAction<TUI, TDATA>? activeAction = null)
        where TUI : BaseDataUI<TUI, TDATA>
    {
        while (prefap is not null && list.Count < dataList.Count)
            list.Add(Instantiate(prefap, prefap.Entity.Parent));

        for (int i = 0; i < list.Count; i++)
        {
            bool hasData = i < dataList.Count;
            list[i].Entity.SetActive(hasData);
            activeAction?.Invoke(list[i], hasData);
            if (!hasData)
                continue;

            list[i].Init(dataList[i]);
            list[i].Refresh(forced: false);
        }
    }

    public void OnPanelDestroyed(BasicUIPanel panel) => UIPanelStack.Remove(panel);

    /// <summary>Asks the top panel, if there is one, to step back.</summary>
    public void MoveBackPanel()
    {
        for (int gone = UIPanelStack.RemoveAll(panel => !panel.Exists()); gone > 0; gone--)
            Log.Error("UIPanelStack have null");
        UIPanelStack.LastOrDefault()?.TryMoveBack();
    }

    public void AddTopsilingInTransform(TransformSiblingSetTop element)
    {
        if (list.Contains(element))
            return;

        list.Add(element);
        ResetList();
    }

    public void RemoveTopsilingInTransform(TransformSiblingSetTop element) => list.Remove(element);

    /// <summary>The place among the canvas's children where an always-on-top element belongs.</summary>
    public int IndexOfTopsilingInTransform(TransformSiblingSetTop element) => transformStartIndex + list.IndexOf(element);

    public void ResetList() => list = [.. list.OrderByDescending(element => element.TopSiblingLevel)];

    protected override void OnCreated()
    {
        Instance = this;
        UICamera = Entity.GetBelow<Camera>();
        MainCanvas = Entity.GetBelow<Canvas>();
        MainCanvasScaler = Entity.GetBelow<CanvasScaler>();
        MainCanvasScaler?.Match = Screen.SafeArea.Width / Screen.SafeArea.Height < DesignAspect ? 0 : 1;
    }

    protected override void OnFirstStep()
    {
        if (NetworkingNoticePanel.Instance.Exists())
            return;

        if (Resources.Load<NetworkingNoticePanel>(NetworkOverlayPath) is { } overlay)
            Instantiate(overlay);
        else
            Log.Warning($"There is no network overlay at {NetworkOverlayPath}.");
    }

    protected override void OnFixedStep()
    {
        list.RemoveAll(static element => !element.IsRunning);
        transformStartIndex = (MainCanvas?.Entity.Children.Count ?? 0) - list.Count;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private static Entity? DefaultParent() => Instance?.MainCanvas.IfExists()?.Entity;

    private static T Stacked<T>(T ui) where T : BaseUI?
    {
        if (ui is BasicUIPanel { UIStack: true } panel)
            Instance?.UIPanelStack.Add(panel);
        return ui;
    }
}

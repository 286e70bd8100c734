using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// Lists the <see cref="Tweakable"/> fields of registered components in the admin screen, one row per field, and
/// writes an edited value back into the running component. Rows come from a pool that only grows.
/// </summary>
public sealed partial class TweakableManager : Component, IUpdate
{
    /// <summary>Parent of the rows; none until <see cref="BuildView"/> made the list (a build without the admin screen).</summary>
    public GameObject? UIContainer;
    public TweakableDisplayer? UITemplate;

    public static TweakableManager? inst;

    private CoreGameManager? _game;
    private readonly Dictionary<Component, Dictionary<CustomFieldInfo, TweakableDisplayer>> _fieldDisplayerDict = [];
    private readonly Queue<TweakableDisplayer> _uiPool = new();

    public void Init(CoreGameManager manager) => _game = manager;

    /// <summary>Rows waiting in the pool.</summary>
    public int PooledRows => _uiPool.Count;

    public IReadOnlyDictionary<CustomFieldInfo, TweakableDisplayer>? RowsOf(Component behaviour) => _fieldDisplayerDict.GetValueOrDefault(behaviour);

    protected override void Awake()
    {
        // A manager left by another world (tests run many in one process) does not count.
        if (inst is { } other && other != this && other.GameObject.Scene?.World == World)
        {
            World.Destroy(GameObject);
            return;
        }
        inst = this;
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Puts the list in <paramref name="page"/>: a scroll view of rows and, hidden beside it, the row they are copied from.</summary>
    public void BuildView(Transform page, float fontSize)
    {
        var view = UiFactory.ScrollView(page, "TweakableList", System.Numerics.Vector2.Zero, rowHeight: fontSize * 4.5f);
        view.GetComponent<RectTransform>()!.FillParent();
        UIContainer = view.Content!.GameObject;
        UITemplate = TweakableDisplayer.BuildTemplate(page, fontSize);
    }

    public void AddBehaviour(Component behaviour)
    {
        if (_fieldDisplayerDict.ContainsKey(behaviour)) return;
        if (UIContainer is null)
        {
            World.Log.Warning("[TweakableManager] no list to show the fields of " + behaviour.Name + " in");
            return;
        }
        var marked = MarkedFields(behaviour.GetType());
        while (_uiPool.Count < marked.Length) InstantiateNewUi();
        var rows = new Dictionary<CustomFieldInfo, TweakableDisplayer>();
        foreach (var (field, marker) in marked)
        {
            if (LabelOf(field.FieldType) is not { } label)
            {
                World.Log.Error("type " + field.FieldType.Name + " cannot be set as tweakable");
                continue;
            }
            var info = new CustomFieldInfo(field, marker, label);
            var row = _uiPool.Dequeue();
            row.GameObject.SetActive(true);
            Bind(row, info, behaviour);
            rows[info] = row;
        }
        _fieldDisplayerDict[behaviour] = rows;
    }

    public void RemoveBehaviour(Component behaviour)
    {
        if (!_fieldDisplayerDict.Remove(behaviour, out var rows)) return;
        foreach (var row in rows.Values)
        {
            row.ClearValues();
            row.GameObject.SetActive(false);
            _uiPool.Enqueue(row);
        }
    }

    public void InstantiateNewUi()
    {
        if (UIContainer is null || UITemplate is null) throw new InvalidOperationException("the tweakable list is not built");
        var row = World.Instantiate(UITemplate.GameObject, UIContainer.Transform).GetComponent<TweakableDisplayer>()!;
        row.GameObject.SetActive(false);
        row.toggleButton.Button.OnClick.AddListener(row.toggleButton.Toggle);
        _uiPool.Enqueue(row);
    }

    /// <summary>The rows follow their fields only while someone can see them.</summary>
    public void Update()
    {
        if (!IsContainerVisible()) return;
        foreach (var (behaviour, rows) in _fieldDisplayerDict)
            foreach (var (info, row) in rows) Refresh(behaviour, info, row);
    }

    private bool IsContainerVisible()
    {
        if (UIContainer is not { ActiveInHierarchy: true }) return false;
        for (var t = UIContainer.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0f }) return false;
        return true;
    }
}

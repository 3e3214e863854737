namespace Beaconshore.Engine.Ui;

/// <summary>A choice of one option from a list that a click opens.</summary>
public sealed class Dropdown : Control
{
    [NotCloned]
    private Node? _openList;

    /// <summary>Raised with the index on every real change, also one made from code.</summary>
    public event Action<int>? Changed;

    /// <summary>Shows the chosen option.</summary>
    public Text? Label { get; set; }

    /// <summary>A hidden child that is copied to make the list. Its one child, a button with a text, is the model of a row.</summary>
    public Node? ListTemplate { get; set; }

    public string[] Options
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    } = [];

    public int Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowChoice();
            Changed?.Invoke(value);
        }
    }

    protected override void OnEnable() => ShowChoice();

    protected override void OnDisable() => Close();

    /// <summary>The list lies on a cover over the whole canvas, so that it is on top and any other click closes it.</summary>
    protected override void OnClick()
    {
        if (ListTemplate is null || Node.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        _openList = new Node("Dropdown list");
        _openList.Rect.Stretch();
        _openList.SetParent(canvas.Node, keepWorldPose: false);
        var cover = _openList.AddComponent<Button>();
        cover.ShowsState = false;
        cover.Clicked.Add(Close);

        var list = ListTemplate.Clone(_openList);
        list.Rect.SetAnchors(new(0.5f), new(0.5f), ListTemplate.Rect.Pivot);
        list.Rect.Width = Rect.Width;
        list.Position = ListTemplate.Position;
        var model = list.Children[0];
        foreach (var (index, option) in Options.Index())
            AddRow(model.Clone(list), index, option);
        model.SetActive(false);
        list.SetActive(true);
    }

    private void AddRow(Node row, int index, string option)
    {
        row.GetComponentInChildren<Text>(includeInactive: true)!.Value = option;
        row.GetComponent<Button>()!
            .Clicked.Add(() =>
            {
                Close();
                Value = index;
            });
    }

    private void Close()
    {
        _openList?.Destroy();
        _openList = null;
    }

    private void ShowChoice() => Label?.Value = Options.ElementAtOrDefault(Value);
}

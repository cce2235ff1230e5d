/*
 * Builds one page of the campaign grid from pooled buttons and answers for the levels it holds.
 * SelectLevelPage takes a panel from the pool, calls Init once with its index and then passes on
 * level changes through UpdateLevel and TryUnlock. Init fixes the level range first, because both
 * the buttons and the lookup in ButtonOf are worked out from it.
 */
using Orvane.ObjectPool;
using Orvane.UI;

/// <summary>One page of the campaign: 25 level buttons in rows and columns, and the lock over them while the panel is closed.</summary>
public sealed class Panel : Behaviour
{
    public Transform? _buttonsContainer;
    /// <summary>
    /// Rows times columns must not exceed LevelsPerPanel: a larger grid would run into the next
    /// panel's levels and wrap round to overwrite slots of _table.
    /// </summary>
    public int _height = 5;
    public int _width = 5;
    public float _offsetX;
    public float _offsetY;
    public float _paddingX = 1f;
    public float _paddingY = -1f;

    private readonly LevelButton?[] _table = new LevelButton?[AdventureLevelController.LevelsPerPanel];
    private int _firstLevelNumber;
    private int _lastLevelNumber;
    private int _panelIndex;
    private Locker? _locker;

    public ListElement? ListElement { get; private set; }

    public int Index => _panelIndex;

    /// <summary>The lock while the panel is closed; none once opened.</summary>
    public Locker? Locker => _locker != null && !_locker.IsDestroyed ? _locker : null;

    /// <summary>
    /// The slot is the level's place within its panel: with 25 to a panel, level 26 gives 25 % 25 =
    /// 0 and level 50 gives 24. A level of another panel gives null.
    /// </summary>
    public LevelButton? ButtonOf(int level) => Holds(level) ? _table[(level - 1) % AdventureLevelController.LevelsPerPanel] : null;

    protected override void Awake() => ListElement = GetComponent<ListElement>();

    public void Init(int index)
    {
        _panelIndex = index;
        // Levels count from 1 and panels from 0, so index 2 covers 51 to 75.
        _firstLevelNumber = (AdventureLevelController.LevelsPerPanel * index) + 1;
        _lastLevelNumber = (AdventureLevelController.LevelsPerPanel * index) + AdventureLevelController.LevelsPerPanel;
        for (var row = 0; row < _height; row++)
        {
            for (var column = 0; column < _width; column++)
            {
                AddButton(row, column);
            }
        }

        _locker = Pool.Button.Get<Locker>(ButtonType.Locker, Transform);
        if (_locker is not null)
        {
            // The buttons sit at local Z 0 inside the container; the lock takes a Z 0.1 below the
            // container's, which keeps the two apart in depth.
            _locker.Transform.LocalPosition = new Vector3(0f, 0f, _buttonsContainer!.LocalPosition.Z - 0.1f);
            _locker.Initialize(_buttonsContainer.GameObject, index);
        }
    }

    public void UpdateLevel(int level) => ButtonOf(level)?.UpdateValues(level);

    public void UpdateLockerTexts() => Locker?.TextUpdate();

    /// <summary>
    /// May be called on each level change: once the lock is gone Locker is null and nothing
    /// happens.
    /// </summary>
    public void TryUnlock()
    {
        if (Locker is { } locker && AdventureLevelController.IsPanelUnlocked(_panelIndex))
        {
            locker.Unlock();
        }
    }

    private bool Holds(int level) => level >= _firstLevelNumber && level <= _lastLevelNumber;

    private void AddButton(int row, int column)
    {
        // Counts along the row, then down: on the panel that starts at 26, with width 5, row 2 and
        // column 3 give 26 + 10 + 3 = 39.
        var level = _firstLevelNumber + (row * _width) + column;
        if (Pool.Button.Get<LevelButton>(ButtonType.Level, _buttonsContainer) is not { } button)
        {
            return;
        }

        button.UpdateValues(level);
        button.Transform.LocalPosition = new Vector3(_offsetX + (_paddingX * column), _offsetY + (_paddingY * row), 0f);
        button.Button!.Click += () => AdventureLevelController.OpenLevel(level);
        _table[(level - 1) % AdventureLevelController.LevelsPerPanel] = button;
    }
}

using Core.Controllers.Palette;
using Pigmora2;
using Pigmora2.Core.Mechanics.Controllers.Step;

/// <summary>
/// The palette row through which every move is made. It never offers the colours used last: with N
/// players the first N presses only take their colour out; later each press takes its colour out
/// and brings back the colour that has been out longest.
/// </summary>
public class GameButtonManager : Behaviour
{
    public const float ShowAnimationSpeed = 0.1f;
    public const float HideAnimationSpeed = 0.05f;
    public const float ButtonAnimationDuration = 0.8f;
    public const float MaxPith = 1.5f;
    public const float PithStep = 0.1f;
    public const float IndentEdgeScreenPercent = 0.1f;
    public const float OffAnimationTime = 0.4f;
    public const float ShowAnimationTime = 0.7f;
    public const float HideAnimationTime = 0.75f;
    private const float PixelsPerWorldUnit = 100f;

    private readonly List<PaletteButton> _buttons = new(6);
    private readonly List<float> _buttonsX = new(6);
    private readonly Queue<int> _queue = new();
    private int _passCount;
    private float _safeZone;
    private float _buttonZone;
    private Vector2 _spawnPosition;
    private Routine? _routine;
    private Action? _complete;
    private bool _interactively = true;

    public int Count => _buttons.Count;

    /// <summary>The row takes presses: its touch blocker is off.</summary>
    public bool Interactively
    {
        get => _interactively;
        set => _interactively = value;
    }

    /// <summary>The colours out of the row, oldest first.</summary>
    public IReadOnlyCollection<int> WithheldColors => _queue;

    /// <summary>The pitch of the click sound: rising over the last five steps of a campaign level.</summary>
    public static float ClickPitch
    {
        get
        {
            var left = Pigmora2.GameController.StepsAvailable;
            return left is >= 0 and <= 4 && GamePage.GetMode == GamePage.GameMode.Adventure ? MaxPith - (PithStep * left) : 1f;
        }
    }

    public PaletteButton Item(int index) => _buttons[index];

    public void Create(int players, int buttonCount, ColorType[]? id)
    {
        StopAnimation();
        _passCount = players;
        Clear();
        for (var i = 0; i < buttonCount && id is not null && i < id.Length; i++)
        {
            AddButton((int)id[i]).Transform.LocalPosition = new Vector3(_spawnPosition, 0f);
        }

        for (var c = 1; c <= 6 && _buttons.Count < buttonCount; c++)
        {
            if (!_buttons.Exists(button => button.Id == c))
            {
                AddButton(c).Transform.LocalPosition = new Vector3(_spawnPosition, 0f);
            }
        }

        _spawnPosition = new Vector2((Screen.Width / PixelsPerWorldUnit / 2f) + 1f, 0f);
        _safeZone = Screen.Width * IndentEdgeScreenPercent;
        _buttonZone = Screen.Width - (2f * IndentEdgeScreenPercent * Screen.Width);
    }

    public Routine Show(Action? complete) => Begin(ShowRoutine(), complete);

    public Routine Hide(Action? complete) => Begin(HideRoutine(), complete);

    public void Clear()
    {
        StopAnimation();
        foreach (var button in _buttons)
        {
            ReturnButton(button);
        }

        _buttons.Clear();
        _queue.Clear();
    }

    public void EnableButtonInteractivity(bool value)
    {
        foreach (var button in _buttons)
        {
            button.Interactivity = value;
        }
    }

    public void EnableButtonInteractivity(int[] indices)
    {
        var sorted = indices.OrderBy(index => index).ToArray();
        var next = 0;
        for (var i = 0; i < _buttons.Count; i++)
        {
            var match = next < sorted.Length && sorted[next] == i;
            if (match)
            {
                next++;
            }

            _buttons[i].Interactivity = match;
        }
    }

    public void AIClick(int id) => _buttons.Find(button => button.Id == id)?.AIClick();

    /// <summary>One press of a colour; ignored while a step runs, once the game is decided, or when the row lacks the colour.</summary>
    public void Click(int id)
    {
        var index = _buttons.FindIndex(button => button.Id == id);
        if (StepController.IsExecutingStep || Pigmora2.GameController.IsGameOver || index < 0)
        {
            return;
        }

        SendOwnMove(id);
        _queue.Enqueue(id);
        ReturnButton(_buttons[index]);
        _buttons.RemoveAt(index);
        if (_passCount > 0)
        {
            _passCount--;
            ComputeSlots(_buttons.Count);
            for (var i = 0; i < _buttons.Count; i++)
            {
                SlideTo(_buttons[i], i);
            }
        }
        else
        {
            BringBack(_queue.Dequeue(), index);
        }

        LegacyCode(id);
    }

    public void StopAnimation()
    {
        if (_routine is null)
        {
            return;
        }

        StopRoutine(_routine);
        _routine = null;
        var complete = _complete;
        _complete = null;
        complete?.Invoke();
    }

    protected override void OnDisable() => StopAnimation();

    /// <summary>The move is made for the current player and the turn passes at once.</summary>
    private void LegacyCode(int id)
    {
        var mover = Pigmora2.GameController.PlayerNumber;
        var local = NetworkGame.MyPlayerNumber;
        Pigmora2.GameController.MakeStep((byte)id, Pigmora2.GameController.CurrentPlayer);
        Pigmora2.GameController.NextPlayer();
        switch (Pigmora2.GameController.Level.levelMode)
        {
            case GameMode.Multiplayer:
                EnableButtonInteractivity(local != mover);
                break;
            case GameMode.PvE:
                var next = Pigmora2.GameController.CurrentPlayer;
                EnableButtonInteractivity(next.globalPlayerNumber == 0);
                if (next.globalPlayerNumber == 1)
                {
                    AI.Step(Pigmora2.GameController.Level, next);
                }

                break;
        }
    }

    /// <summary>In a duel this phone's own accepted move goes to the other phone; a replayed move is not sent back.</summary>
    private static void SendOwnMove(int id)
    {
        if (Pigmora2.GameController.Level.levelMode != GameMode.Multiplayer || Pigmora2.GameController.PlayerNumber != NetworkGame.MyPlayerNumber)
        {
            return;
        }

        if (NetworkGame.instance is null)
        {
            Debug.LogError("The \"NetworkGame.instance\" in the method \"Click\" is equal to null");
            return;
        }

        NetworkGame.instance.Send(Pigmora2.GameController.PlayerNumber, (byte)id);
    }

    private void BringBack(int color, int index)
    {
        var button = AddButton(color, append: false);
        button.Animate(AnimationType.Appear);
        var half = _buttons.Count * 0.5f;
        if (half > index)
        {
            _buttons.Insert(0, button);
            button.Transform.LocalPosition = new Vector3(-_spawnPosition, 0f);
            for (var i = 0; i < half; i++)
            {
                SlideTo(_buttons[i], i);
            }
        }
        else if (half < index)
        {
            _buttons.Add(button);
            button.Transform.LocalPosition = new Vector3(_spawnPosition, 0f);
            for (var i = _buttons.Count - 1; i > half; i--)
            {
                SlideTo(_buttons[i], i);
            }
        }
        else
        {
            _buttons.Insert(index, button);
            button.Transform.LocalPosition = new Vector3(SlotX(index), 0f, 0f);
        }
    }

    private PaletteButton AddButton(int color, bool append = true)
    {
        var host = new GameObject("PaletteButton" + color);
        host.Transform.SetParent(Transform, false);
        var button = host.AddComponent<PaletteButton>();
        button.OnReceived();
        button.Id = color;
        button.SetColor(Colors.GetGameColor((ColorType)color), true);
        button.PerformClicked += pressed => Click(pressed.Id);
        if (append)
        {
            _buttons.Add(button);
        }

        return button;
    }

    private static void ReturnButton(PaletteButton button)
    {
        button.OnReleased();
        EngineObject.Destroy(button.GameObject);
    }

    private Routine Begin(IEnumerator routine, Action? complete)
    {
        StopAnimation();
        Interactively = false;
        _complete = () =>
        {
            Interactively = true;
            complete?.Invoke();
        };
        _routine = StartRoutine(routine);
        return _routine;
    }

    private IEnumerator ShowRoutine()
    {
        ComputeSlots(_buttons.Count);
        yield return new WaitForSeconds(ShowAnimationSpeed);
        for (var i = 0; i < _buttons.Count; i++)
        {
            _buttons[i].Transform.LocalPosition = new Vector3(SlotX(i), 0f, 0f);
            _buttons[i].Animate(AnimationType.On);
            yield return new WaitForSeconds(ShowAnimationSpeed);
        }

        yield return new WaitForSeconds(1.1f);
        Finish();
    }

    private IEnumerator HideRoutine()
    {
        foreach (var button in _buttons)
        {
            button.Animate(AnimationType.Off);
            yield return new WaitForSeconds(HideAnimationSpeed);
        }

        yield return new WaitForSeconds(OffAnimationTime);
        foreach (var button in _buttons)
        {
            button.Transform.LocalPosition = new Vector3(-_spawnPosition, 0f);
            button.Animate(AnimationType.Init);
        }

        yield return null;
        Finish();
    }

    private void Finish()
    {
        var complete = _complete;
        _complete = null;
        _routine = null;
        complete?.Invoke();
    }

    private void ComputeSlots(int count)
    {
        _buttonsX.Clear();
        for (var k = 0; k < count; k++)
        {
            var screenX = _safeZone + (_buttonZone / count * 0.5f) + (_buttonZone / count * k);
            _buttonsX.Add((screenX - (Screen.Width / 2f)) / PixelsPerWorldUnit);
        }
    }

    private float SlotX(int index) => index < _buttonsX.Count ? _buttonsX[index] : 0f;

    private void SlideTo(PaletteButton button, int index)
    {
        var position = button.Transform.LocalPosition;
        button.Transform.LocalPosition = position with { X = SlotX(index) };
    }
}

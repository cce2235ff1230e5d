using Core.Controllers.Palette;
using Engine.Physics;
using Engine.Tweening;
using Orvane.ObjectPool;
using Orvane.UI;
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
    public const float ShowFinishDelay = 1.1f;

    private readonly List<PaletteButton> _buttons = new(6);
    private readonly List<float> _buttonsX = new(6);
    private readonly Queue<int> _queue = new();
    private int _passCount;
    private float _safeZone;
    private float _buttonZone;
    private Vector2 _spawnPosition;
    private Routine? _routine;
    private Camera? _camera;
    private BoxCollider2D? _collider;
    private Action? _complete;
    private Action<PaletteButton>? _buttonClicked;

    public int Count => _buttons.Count;

    /// <summary>The row takes presses: its touch blocker over the row is off.</summary>
    public bool Interactively
    {
        get => _collider is not { Enabled: true };
        set
        {
            if (_collider is not null)
            {
                _collider.Enabled = !value;
            }
        }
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
            AddAtSpawn((int)id[i]);
        }

        for (var c = 1; c <= 6 && _buttons.Count < buttonCount; c++)
        {
            if (!_buttons.Exists(button => button.Id == c))
            {
                AddAtSpawn(c);
            }
        }

        _spawnPosition = new Vector2((CameraManager.GetScreenSizeInWorldPoints(GameObject.Layer).X / 2f) + 1f, 0f);
        _camera = CameraManager.GetCamera(GameObject, false);
        _safeZone = Screen.Width * IndentEdgeScreenPercent;
        _buttonZone = Screen.Width - (2f * IndentEdgeScreenPercent * Screen.Width);
    }

    /// <summary>Shows the row; the tween returned only paces the caller's opening sequence.</summary>
    public Tweener Show(Action? complete)
    {
        Begin(ShowRoutine(), complete);
        return Tween.Delay(ShowAnimationTime);
    }

    /// <summary>Hides the row; the tween returned only paces the caller's closing sequence.</summary>
    public Tweener Hide(Action? complete)
    {
        Begin(HideRoutine(), complete);
        return Tween.Delay(HideAnimationTime);
    }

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

    public void AIClick(int id)
    {
        var index = IndexOf(id);
        if (index >= 0)
        {
            _buttons[index].AIClick();
        }
    }

    /// <summary>One press of a colour; ignored while a step runs, once the game is decided, or when the row lacks the colour.</summary>
    public void Click(int id)
    {
        var index = IndexOf(id);
        if (StepController.IsExecutingStep || Pigmora2.GameController.IsGameOver || index < 0)
        {
            return;
        }

        GameSound.GameClick(ClickPitch);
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
        Finish();
    }

    /// <summary>The blocker is the row's own collider or one below it, found before any button joins the row.</summary>
    protected override void Awake() => _collider = GetComponentInChildren<BoxCollider2D>(includeInactive: true);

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
        if (AddButton(color, append: false) is not { } button)
        {
            return;
        }

        Tween.Kill(button.Transform);
        button.Animate(AnimationType.Appear);
        var half = _buttons.Count * 0.5f;
        if (half > index)
        {
            _buttons.Insert(0, button);
            button.Transform.LocalPosition = new Vector3(-_spawnPosition, 0f);
            for (var i = 0; i < half; i++)
            {
                SlideWorldTo(_buttons[i], i);
            }
        }
        else if (half < index)
        {
            _buttons.Add(button);
            button.Transform.LocalPosition = new Vector3(_spawnPosition, 0f);
            for (var i = _buttons.Count - 1; i > half; i--)
            {
                SlideWorldTo(_buttons[i], i);
            }
        }
        else
        {
            _buttons.Insert(index, button);
            button.Transform.LocalPosition = new Vector3(SlotX(index), 0f, 0f);
        }
    }

    private void AddAtSpawn(int color)
    {
        if (AddButton(color) is { } button)
        {
            button.Transform.LocalPosition = new Vector3(_spawnPosition, 0f);
        }
    }

    /// <summary>A button of the colour from the pool's palette group, under the row; none when the pool has no such button.</summary>
    private PaletteButton? AddButton(int color, bool append = true)
    {
        var button = Pool.Button.Get<PaletteButton>(ButtonType.Game, Transform);
        if (button is null)
        {
            return null;
        }

        button.Id = color;
        button.SetColor(Colors.GetGameColor((ColorType)color), true);
        button.PerformClicked += _buttonClicked ??= pressed => Click(pressed.Id);
        if (append)
        {
            _buttons.Add(button);
        }

        return button;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < _buttons.Count; i++)
        {
            if (_buttons[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private static void ReturnButton(PaletteButton button) => Pool.Button.Release(button);

    private void Begin(IEnumerator routine, Action? complete)
    {
        StopAnimation();
        Interactively = false;
        _complete = () =>
        {
            Interactively = true;
            complete?.Invoke();
        };
        _routine = StartRoutine(routine);
    }

    private IEnumerator ShowRoutine()
    {
        ComputeSlots(_buttons.Count);
        yield return new WaitForSeconds(ShowAnimationSpeed);
        for (var i = 0; i < _buttons.Count; i++)
        {
            Tween.Kill(_buttons[i].Transform);
            _buttons[i].Transform.LocalPosition = new Vector3(SlotX(i), 0f, 0f);
            GameSound.GameButtonShow();
            _buttons[i].Animate(AnimationType.On);
            yield return new WaitForSeconds(ShowAnimationSpeed);
        }

        yield return new WaitForSeconds(ShowFinishDelay);
        Finish();
    }

    private IEnumerator HideRoutine()
    {
        foreach (var button in _buttons)
        {
            Tween.Kill(button.Transform);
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

    /// <summary>Every button's tweens end at their end values; the pending completion runs once.</summary>
    private void Finish()
    {
        foreach (var button in _buttons)
        {
            Tween.Kill(button.Transform, complete: true);
        }

        var complete = _complete;
        _complete = null;
        _routine = null;
        complete?.Invoke();
    }

    /// <summary>The slots spread evenly over the middle of the screen width, each button centred in its slot, in world x.</summary>
    private void ComputeSlots(int count)
    {
        _buttonsX.Clear();
        if (_camera is null)
        {
            Debug.LogError(DebugExtensions.Null(nameof(ComputeSlots), nameof(_camera)));
            return;
        }

        for (var k = 0; k < count; k++)
        {
            var screenX = _safeZone + (_buttonZone / count * 0.5f) + (_buttonZone / count * k);
            _buttonsX.Add(_camera.ScreenToWorldPoint(new Vector3(screenX, 0f, 0f)).X);
        }
    }

    private float SlotX(int index) => index < _buttonsX.Count ? _buttonsX[index] : 0f;

    private void SlideTo(PaletteButton button, int index)
    {
        Tween.Kill(button.Transform);
        button.Transform.LocalMoveXTo(SlotX(index), ButtonAnimationDuration).SetRecyclable();
    }

    // The row slides at every press: its tweens are handed back to be used again.
    private void SlideWorldTo(PaletteButton button, int index) => button.Transform.MoveXTo(SlotX(index), ButtonAnimationDuration).SetRecyclable();
}

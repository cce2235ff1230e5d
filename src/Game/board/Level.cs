using Pigmora2.Core.Levels.Extensions.LevelDescriptionExtensions;

namespace Pigmora2;

/// <summary>A level in play: its sub-levels, the one in play, its task colour and its start-cell groups.</summary>
public class Level
{
    public ColorType? TaskColor;
    public int levelNumber = 1;
    public int seasonLevelNumber;
    public string seasonKey = string.Empty;
    public byte currentSubLevelIndex;
    public byte currentIslandIndex;
    public byte currentState;
    public int allSteps;
    public bool removeOneColor;
    public List<LevelDescription> subLevels = new();
    public List<List<Pixel>> startPixels = new();
    public GameMode levelMode = GameMode.Adventure;

    public LevelDescription? currentSubLevel => currentSubLevelIndex < subLevels.Count ? subLevels[currentSubLevelIndex] : null;

    public static LevelDescription? GetCurrentSublevel() => GameController.Level.currentSubLevel;

    /// <summary>Starts the routine on the long-lived host, so it survives scene changes.</summary>
    public static Routine StartRoutine(IEnumerator routine) => global::Orvane.DelayedCall.Instance.StartRoutine(routine);

    public void NextSubLevel()
    {
        currentSubLevelIndex++;
        currentIslandIndex = 0;
    }

    public Level NewLevel(int number)
    {
        levelNumber = number;
        var subLevel = new LevelDescription();
        subLevel.EmptyLevel();
        subLevels.Add(subLevel);
        return this;
    }

    /// <summary>Sets the task colour: the built-in one, or one drawn among the stored non-start colours of a one-player level.</summary>
    public void CreateTask(byte? task)
    {
        TaskColor = null;
        if (SceneManager.GetActiveScene().Name == "Editor" || levelMode != GameMode.Adventure)
        {
            return;
        }

        if (task is not null)
        {
            TaskColor = (ColorType)task.Value;
            return;
        }

        var subLevel = currentSubLevel;
        if (subLevel is null || !subLevel.HasTaskCandidate())
        {
            // Drawing again and again could never end here; the level simply has no task.
            return;
        }

        while (true)
        {
            var r = SharedRandom.Range(0, subLevel.x);
            var c = SharedRandom.Range(0, subLevel.y);
            var record = subLevel.matrixData[r, c];
            if (record.state != 0 && !record.isStartPixel)
            {
                TaskColor = (ColorType)record.state;
                return;
            }
        }
    }
}

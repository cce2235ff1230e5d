/*
 * Builds a level through CreateLevel, makes it the controller's current one, and only then renders
 * it and prepares the step and animation groups.
 */
using Casual.Core.Animation;
using Pigmora2;

namespace Board.Scripts.Core;

/// <summary>The level factory: a level number becomes a coloured, rendered board with its task, shown on the next frame.</summary>
public static class CoreManager
{
    public static void CreateGame(int levelNumber, bool daily, int? seed)
    {
        var level = CreateLevel(levelNumber, daily);
        // Assigned first because the controller calls below are not handed the level.
        Pigmora2.GameController.Level = level;
        Pigmora2.GameController.RenderFullLevel(seed);
        Pigmora2.GameController.InitStep();
        Pigmora2.GameController.PrepareAnimationGroups();
        Orvane.DelayedCall.OnNextFrameRun(CoreAnimationManager.ShowLevel);
    }

    public static Level CreateLevel(int levelNumber, bool daily)
    {
        // The lookup supplies the task even when it has no built-in level and the parser loads one
        // instead.
        var (builtIn, task) = global::Core.NonrandomLevels.GetLevel(levelNumber);
        var level = builtIn ?? LevelParser.LoadLevel(levelNumber);
        LevelRenderer.CheckFieldItems(level);
        LevelRenderer.GenerateRandomColorsFullLevel(level, daily);
        level.CreateTask(task);
        return level;
    }
}

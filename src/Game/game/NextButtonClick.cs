/// <summary>The next button of a result page: on to the level after the one just played.</summary>
public class NextButtonClick : ButtonClick
{
    public override void Click() => AdventureLevelController.ClickNext(Pigmora2.GameController.Level.levelNumber + 1);
}

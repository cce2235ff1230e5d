namespace Game.Tests.Framework.Views.Screens;

/// <summary>A page whose resource is missing, so it never registers.</summary>
public sealed class PageC : JournalPage
{
}

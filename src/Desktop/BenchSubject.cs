namespace Desktop;

/// <summary>What one benchmark run draws.</summary>
internal enum BenchSubject
{
    EmptyWindow,
    Scene,
}

namespace TestSupport;

/// <summary>
/// Declares an exception that the test (or every test of the class) provokes on purpose, so the
/// game logging it does not fail the test. Set-up and clean-up count as part of the test.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class, AllowMultiple = true)]
public sealed class ExpectsLoggedExceptionAttribute(Type exceptionType) : Attribute
{
    /// <summary>The exact type of the exception, as the game logs it.</summary>
    public Type ExceptionType { get; } = exceptionType;
}

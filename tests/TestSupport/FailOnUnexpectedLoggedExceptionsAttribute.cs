using System.Reflection;
using Engine.Hosting;
using TestSupport;
using Xunit.Sdk;

[assembly: FailOnUnexpectedLoggedExceptions]

namespace TestSupport;

/// <summary>
/// Fails every test of the assembly in which game code logged an exception the test did not
/// declare with <see cref="ExpectsLoggedExceptionAttribute"/> or <see cref="LoggedExceptions.Expect{TException}"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnUnexpectedLoggedExceptionsAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest)
    {
        var declared = methodUnderTest.GetCustomAttributes<ExpectsLoggedExceptionAttribute>()
            .Concat(methodUnderTest.ReflectedType?.GetCustomAttributes<ExpectsLoggedExceptionAttribute>() ?? [])
            .Select(attribute => attribute.ExceptionType);
        LoggedExceptions.BeginTest(declared);
    }

    public override void After(MethodInfo methodUnderTest)
    {
        var unexpected = LoggedExceptions.TakeUnexpected();
        if (unexpected.Count > 0)
        {
            throw new XunitException(LoggedExceptions.Describe(unexpected));
        }
    }
}

/// <summary>The framework's two standard log messages.</summary>
public static class DebugExtensions
{
    /// <summary>
    /// The escaped quotes are part of the text, so the log shows the message in quotation marks.
    /// </summary>
    public static string NotOptimization => "\"Not Optimization\"";

    public static string GetComponentReturnedNull => "\"GetComponent returned zero\"";

    /// <summary>
    /// A null value prints as nothing between its quotes: OutOfRange("M", null) gives The "M" does
    /// not handle the "" case!
    /// </summary>
    public static string OutOfRange(string method, object? value) => $"The \"{method}\" does not handle the \"{value}\" case!";

    public static string Null(string method, string objectName) => "The \"" + objectName + "\" in the method \"" + method + "\" is equal to null";
}

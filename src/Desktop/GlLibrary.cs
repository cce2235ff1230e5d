using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Entry points of the system's OpenGL library that rlgl does not wrap in the form the renderer
/// needs; zero where the library or the function is missing.
/// </summary>
internal static class GlLibrary
{
    private static readonly string[] Candidates = ["libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    public static nint Export(string name)
    {
        foreach (var library in Candidates)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var function))
            {
                return function;
            }
        }

        return 0;
    }
}

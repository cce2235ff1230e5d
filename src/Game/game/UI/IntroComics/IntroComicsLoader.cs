/*
 * Makes the comic's parts from templates in the resources. The typed routines pass a name and a
 * component type to LoadInstance, which waits on Load for the template, instantiates it under the
 * parent and hands the component to the callback. A caller has to let the routine run to its end
 * before using the result. One overload of LoadForeGround does the same without waiting.
 */
using Gui.IntroComics;
using Gui.IntroComics.Fades;
using Gui.IntroComics.Views;

namespace UI.IntroComics;

/// <summary>Loads the comic's views from the resources under "IntroComics/", each as a routine that waits for its template and makes it under a parent.</summary>
public static class IntroComicsLoader
{
    public const string Root = "IntroComics/";
    public const string PageName = "ComicsPage";
    public const string BackgroundName = "ComicsBackground";
    public const string LoadingViewName = "LoadingView";
    public const string ProgressBarName = "ComicsProgressBar";
    public const string ForegroundObjectName = "ComicsForeground";

    public static IEnumerator LoadPage(string name, Transform? parent, Action<IntroComicsPage>? callback) => LoadInstance(name, parent, callback);

    public static IEnumerator LoadBackground(Transform? parent, Action<SpriteFading>? callback) => LoadInstance(BackgroundName, parent, callback);

    public static IEnumerator LoadLoadingView(Transform? parent, Action<LoadingView>? callback) => LoadInstance(LoadingViewName, parent, callback);

    public static IEnumerator LoadProgressBar(Transform? parent, Action<ComicsProgressBar>? callback) => LoadInstance(ProgressBarName, parent, callback);

    public static IEnumerator LoadForeGround(Transform? parent, Action<SpriteFading>? callback) => LoadInstance(BackgroundName, parent, callback);

    /// <summary>The foreground made at once, with no parent; none when its template is missing (logged).</summary>
    public static SpriteFading? LoadForeGround(Transform? parent)
    {
        // The foreground and the background share one template; the name given below tells the two
        // objects apart.
        if (Resources.Load<Template>(Root + BackgroundName) is not { } template)
        {
            LogMissing(BackgroundName);
            return null;
        }

        var made = EngineObject.Instantiate(template, parent);
        made.Name = ForegroundObjectName;
        return made.GetComponent<SpriteFading>();
    }

    /// <summary>Hands the template itself over, made into nothing.</summary>
    public static IEnumerator Load(string name, Action<Template?> callback)
    {
        var request = Resources.LoadAsync<Template>(Root + name);
        while (!request.IsDone)
        {
            yield return null;
        }

        // The cast gives null for an asset that is absent or of another type, and the callback
        // runs either way.
        callback(request.Asset as Template);
    }

    private static IEnumerator LoadInstance<T>(string name, Transform? parent, Action<T>? callback) where T : Component
    {
        Template? template = null;
        // An iterator cannot return a value, so the lambda fills the local; yielding here lets
        // Load finish before the test.
        yield return Load(name, loaded => template = loaded);
        if (template is null)
        {
            // The callback is not run, so whatever the caller would have set from it stays as it
            // was.
            LogMissing(name);
            yield break;
        }

        var made = EngineObject.Instantiate(template, parent);
        // Clears any offset saved in the template, so the part starts at its parent's origin.
        made.Transform.LocalPosition = Vector3.Zero;
        if (made.GetComponent<T>() is { } component)
        {
            callback?.Invoke(component);
        }
        else
        {
            Debug.LogError(DebugExtensions.Null(nameof(LoadInstance), typeof(T).Name));
        }
    }

    private static void LogMissing(string name) => Debug.LogError("[IntroComics] The template \"" + Root + name + "\" is missing.");
}

namespace Orvane;

/// <summary>
/// Tells which components a template's object carries. A template is a recipe rather than an
/// object, so one sample of it is built under a holder that is never active (nothing in it wakes)
/// and kept for the run to answer.
/// </summary>
internal sealed class TemplateProbe
{
    private readonly Dictionary<Template, GameObject> samples = new();
    private GameObject? holder;

    public static T? Find<T>(Template template) where T : class
        => Runtime.Current.Service<TemplateProbe>().Sample(template).GetComponent<T>();

    /// <summary>The sample object of the template, as a message names it.</summary>
    public static GameObject SampleOf(Template template) => Runtime.Current.Service<TemplateProbe>().Sample(template);

    private GameObject Sample(Template template)
    {
        if (samples.TryGetValue(template, out var sample) && EngineObject.Exists(sample))
        {
            return sample;
        }

        if (!EngineObject.Exists(holder))
        {
            holder = new GameObject("[Template samples]");
            holder.SetActive(false);
            EngineObject.DontDestroyOnLoad(holder);
        }

        sample = EngineObject.Instantiate(template, holder.Transform);
        samples[template] = sample;
        return sample;
    }
}

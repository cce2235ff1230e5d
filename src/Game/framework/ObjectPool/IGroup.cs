namespace Orvane.ObjectPool;

public interface IGroup
{
    void Init();

    /// <summary>Makes every entry's copies ahead of use, spread over frames.</summary>
    IEnumerator PrePool();
}

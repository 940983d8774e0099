/*
 * Provides a singleton whose one method does nothing when called.
 */
namespace Underleaf.Battles;

#pragma warning disable CA1822 // PENDING
public sealed class OfflineRankController : Singleton<OfflineRankController>
{
    public void Test() { }
}

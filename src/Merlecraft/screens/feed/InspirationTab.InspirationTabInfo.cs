namespace Merlecraft.Screens;

public sealed partial class InspirationTab
{
    public enum InspirationTabs
    {
        All,
        Follow,
    }

    /// <summary>How far one of the two lists has been loaded.</summary>
    public sealed class InspirationTabInfo
    {
        /// <summary>The next page to ask for.</summary>
        public int page { get; set; }

        /// <summary>Every work received so far.</summary>
        public List<InspirationInfo> infos { get; } = [];

        /// <summary>Whether a page is on its way.</summary>
        public bool IsLoading { get; set; }

        /// <summary>Tells an answer to a request from before a reset, which may be for the same page.</summary>
        public int Resets { get; private set; }

        public InspirationInfo? Find(int id) => infos.Find(info => info.Id == id);

        public void Reset()
        {
            (page, IsLoading) = (0, false);
            infos.Clear();
            Resets++;
        }
    }
}

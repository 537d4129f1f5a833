/*
 * Draws one random picture per local calendar day and remembers it, along with the day's
 * unblocking and the openings of categories and images. GetPic answers from the remembered dates,
 * or else waits for the catalogue, has Choose draw a picture, and saves. Each change is written at
 * once to one file, which Instance reads back on first use. Days are local dates, while event
 * times are UTC.
 */
using Quorra.Global.Keys.Data;

namespace Merlecraft.Content;

/// <summary>The picture of the day: chosen on the device when a date is first asked for, and then remembered.</summary>
public sealed class FreeDailyPicInfo : IRecord
{
    private const int DaysKept = 14;
    private const int NewestCandidates = 1000;

    private static FreeDailyPicInfo? s_instance;

    private readonly Dictionary<int, List<DateTime>> m_categoryOpenEvents = [];
    private readonly Dictionary<int, List<DateTime>> m_imageOpenEvents = [];
    private readonly Dictionary<DateTime, int> m_picInDate = [];
    private DateTime m_lastDateUnblocked;
    private DateTime m_enterFromLocalNotification;

    public static FreeDailyPicInfo Instance =>
        s_instance ??= Serializer.TryLoadFromFile<FreeDailyPicInfo>(s_freeDailyPicInfoPath) ?? new FreeDailyPicInfo();

    /// <summary>
    /// Compares dates, so the unblocking lapses by itself at local midnight.
    /// </summary>
    public bool TodayUnblocked => m_lastDateUnblocked == Today;

    private static string s_freeDailyPicInfoPath => PATH.DOWNLOAD + FILE.DAILY;

    private static DateTime Today => Time.LocalNow.Date;

    /// <summary>Answers with a picture id, once the catalogue is there; never when it has no pictures.</summary>
    public void GetTodayPic(Action<int>? handler) => GetPic(Today, handler);

    public void GetTomorrowPic(Action<int>? handler) => GetPic(Today.AddDays(1), handler);

    public void UnblockToday()
    {
        m_lastDateUnblocked = Today;
        Save();
    }

    public void EnterFromLocalNotification()
    {
        Log.Info("EnterFromLocalNotification");
        m_enterFromLocalNotification = Time.UtcNow;
        Save();
    }

    public void CategoryOpen(int categoryId) => RecordOpening(m_categoryOpenEvents, categoryId);

    public void ImageOpen(int imageId) => RecordOpening(m_imageOpenEvents, imageId);

    public void Save() => LocalFiles.Keep(s_freeDailyPicInfoPath, this);

    private void GetPic(DateTime date, Action<int>? handler)
    {
        if (m_picInDate.TryGetValue(date, out int known))
        {
            handler?.Invoke(known);
            return;
        }

        // A second delivery of the catalogue must neither change the picture nor, say, open it a second time.
        bool answered = false;
        DataManager.Instance.GetCategories(catalogue =>
        {
            Choose(catalogue, date);
            Save();
            // An empty catalogue leaves the date without a picture, so a later delivery can still
            // answer.
            if (!answered && m_picInDate.TryGetValue(date, out int chosen))
            {
                answered = true;
                handler?.Invoke(chosen);
            }
        });
    }

    private void Choose(CategoriesInfo catalogue, DateTime date)
    {
        // Runs only when a date needs a new picture. At noon UTC on 15 March, the entry of 1 March
        // is 14.5 days old and goes; that of 2 March, at 13.5, stays.
        foreach (var past in m_picInDate.Keys.Where(day => (Time.UtcNow - day).TotalDays > DaysKept).ToList())
            m_picInDate.Remove(past);

        // The highest ids count as newest: 7, 9, 7, 3 become 9, 7, 3. Without Distinct, a picture
        // in two categories would be drawn more often.
        var candidates = catalogue.Categories
            .SelectMany(category => category.Images.Select(image => image.Id))
            .Distinct()
            .OrderDescending()
            .Take(NewestCandidates)
            .ToList();
        // TryAdd keeps the first choice when a second delivery or an overlapping request gets here
        // for the same date.
        if (candidates.Count > 0)
            m_picInDate.TryAdd(date, candidates[Stage.Current.Random.Next(candidates.Count)]);
    }

    private void RecordOpening(Dictionary<int, List<DateTime>> events, int id)
    {
        events.TryAdd(id, []);
        events[id].Add(Time.UtcNow);
        Save();
    }
}

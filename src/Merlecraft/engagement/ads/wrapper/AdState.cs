namespace Corvid;

/// <summary>How an ad unit stands. Listeners are given the names as text.</summary>
public enum AdState
{
    unknown = 0,
    success = 1,
    no_fill = 2,
    expired = 3,
    waiting_start_delay = 4,
    waiting_interval = 5,
    no_internet = 6,
    delay = 7,
}

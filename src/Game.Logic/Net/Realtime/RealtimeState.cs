namespace Game.Logic.Net.Realtime;

/// <summary>Where the reconnect loop stands.</summary>
public enum RealtimeState
{
    Stopped,
    Connecting,
    Connected,
    Waiting,
}

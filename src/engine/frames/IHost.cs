namespace Ludo;

/// <summary>What the engine runs on: a clock, the input, and somewhere to put pictures, sound and console lines.</summary>
public interface IHost
{
    /// <summary>Seconds since any fixed moment; never runs backwards.</summary>
    double Now { get; }

    Device Device { get; }

    IDisplay Display { get; }

    /// <summary>Called from any thread.</summary>
    void WriteLog(LogType type, string message, string stackTrace);
}

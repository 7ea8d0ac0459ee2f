namespace Roadhold.Engine.Services;

/// <summary>Custom analytics events, the device identifier and the local time.</summary>
public interface IAnalytics
{
    /// <summary>Records an event with a name and values by key.</summary>
    void CustomEvent(string name, IReadOnlyDictionary<string, object> values);

    /// <summary>A random id made at first start that stands for the device.</summary>
    string DeviceUniqueIdentifier { get; }

    /// <summary>The local date and time.</summary>
    DateTime LocalNow { get; }
}

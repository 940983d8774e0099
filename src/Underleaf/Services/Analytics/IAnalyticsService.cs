using System.Diagnostics.CodeAnalysis;

namespace Underleaf.Services;

public enum DependencyStatus { UnavailableOther, Available }

/// <summary>Takes events and user properties, and serves remote configuration. It answers on a later frame.</summary>
public interface IAnalyticsService
{
    void CheckAndFixDependencies(Action<DependencyStatus> done);

    /// <summary>Fetches the configuration afresh, and tells whether that succeeded.</summary>
    void FetchRemoteConfig(Action<bool> done);

    /// <summary>Puts the fetched values in force, and tells when they were fetched.</summary>
    void ActivateRemoteConfig(Action<DateTime> done);

    /// <summary>Finds a value that has been fetched and activated, and is a <typeparamref name="T"/>.</summary>
    bool TryGetRemoteValue<T>(string key, [MaybeNullWhen(false)] out T value);

    void LogEvent(string name, params Parameter[] parameters);

    void SetUserProperty(string name, string value);
}

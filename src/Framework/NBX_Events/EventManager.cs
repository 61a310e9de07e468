using Mindsprout.Platform;
using Sprout;

namespace Nimbari;

/// <summary>The one door for analytics events: each goes, with text parameters, to the analytics and the attribution service.</summary>
public sealed class EventManager : Singleton<EventManager>
{
    /// <summary>Send events to the analytics service (through FirebaseManager).</summary>
    public bool sendFirebase = true;
    /// <summary>Send events to the attribution service.</summary>
    public bool sendSingular = true;

    /// <summary>One event parameter; every parameter the app sends is text.</summary>
    public sealed class Parameter
    {
        /// <summary>The kinds of value a parameter can carry.</summary>
        public enum ValueType { Text }

        public string eventName;
        public object eventValue;
        public ValueType type;

        public Parameter(string name, string value)
        {
            eventName = name ?? "";
            eventValue = value ?? "";
            type = ValueType.Text;
        }
    }

    public void Send(string eventName, Parameter[]? parameters)
    {
        parameters ??= Array.Empty<Parameter>();
        if (sendFirebase)
        {
            var list = new AnalyticsParameter[parameters.Length];
            for (int i = 0; i < parameters.Length; i++)
                list[i] = new AnalyticsParameter(parameters[i].eventName, parameters[i].eventValue?.ToString() ?? "");
            var fm = FirebaseManager.Instance;
            if (fm != null) fm.LogEvent(eventName, list);
            else Debug.LogWarning($"[EventManager] No FirebaseManager: '{eventName}' not sent to analytics");
        }
        if (sendSingular)
        {
            // The attribution client takes a map: a repeated name keeps its later value instead of failing the send.
            var map = new Dictionary<string, string>(parameters.Length, StringComparer.Ordinal);
            foreach (var p in parameters)
            {
                if (map.ContainsKey(p.eventName))
                    Debug.LogWarning($"[EventManager] Parameter '{p.eventName}' repeated in event '{eventName}': the later value is sent");
                map[p.eventName] = p.eventValue?.ToString() ?? "";
            }
            AttributionClient.Instance.Event(eventName, map);
        }
    }

    public void Send(string eventName)
    {
        if (sendFirebase)
        {
            var fm = FirebaseManager.Instance;
            if (fm != null) fm.LogEvent(eventName);
            else Debug.LogWarning($"[EventManager] No FirebaseManager: '{eventName}' not sent to analytics");
        }
        if (sendSingular) AttributionClient.Instance.Event(eventName);
    }

    public void Send(string eventName, string parameterName, string parameterValue) =>
        Send(eventName, new[] { new Parameter(parameterName, parameterValue) });
}

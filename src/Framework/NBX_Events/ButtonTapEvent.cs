using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>Sends a fixed analytics event ("button_tap" by default) each time the button on its object is tapped.</summary>
public sealed class ButtonTapEvent : Behaviour
{
    /// <summary>One design-time parameter of the event.</summary>
    public sealed class FirebaseParameter
    {
        public string paramName = "";
        public string paramValue = "";

        public FirebaseParameter() { }

        public FirebaseParameter(string name, string value)
        {
            paramName = name;
            paramValue = value;
        }
    }

    public string eventName = "button_tap";
    public FirebaseParameter[] parameters = { new("button_name", ""), new("button_screen_name", "") };
    public EventManager.Parameter[] _parameters = Array.Empty<EventManager.Parameter>();

    protected override void Start()
    {
        _parameters = new EventManager.Parameter[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
            _parameters[i] = new EventManager.Parameter(parameters[i].paramName, parameters[i].paramValue);
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Send);
    }

    private void Send() => EventManager.Instance?.Send(eventName, _parameters);

    /// <summary>Adds the event to a button with its name and the screen it sits on.</summary>
    public static ButtonTapEvent AddTo(Button button, string buttonName, string screenName)
    {
        var e = button.gameObject.AddComponent<ButtonTapEvent>();
        e.parameters = new[] { new FirebaseParameter("button_name", buttonName), new FirebaseParameter("button_screen_name", screenName) };
        return e;
    }
}

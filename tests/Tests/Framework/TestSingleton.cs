namespace Mindsprout.Tests.Framework;

/// <summary>A plain singleton for the registration tests.</summary>
public sealed class TestSingleton : Singleton<TestSingleton> { }

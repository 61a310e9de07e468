using System.Diagnostics.CodeAnalysis;

namespace Sprout;

/// <summary>
/// A settings object <see cref="SettingsObjectReader"/> reads from JSON. Declaring it keeps the type's public fields
/// and properties for the trimmer, so the ahead-of-time build reads the same members; a nested settings object is
/// one too and is created with its owner (its member has a default instance).
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties)]
public interface ISettingsObject;

namespace Gatebreak.DataGen;

/// <summary>A text in the game's two languages: Korean first, English second, as the string tables hold them.</summary>
public readonly record struct Text(string ko, string en);

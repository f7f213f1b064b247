namespace VKR.XML;

/// <summary>An element of a document. The typed getters throw on a value that is not of their type.</summary>
public sealed class XMLNode
{
    public string tagName = "NONE";
    public XMLNode? parentNode;
    public List<XMLNode> children = [];
    public Dictionary<string, string> attributes = [];

    /// <summary>The raw text of an element that has no child elements.</summary>
    public string innerText = "";
    public string cdata = "";

    /// <summary>The first child of that name.</summary>
    public XMLNode? this[string name] => children.Find(child => child.tagName == name);

    public bool HasAttribute(string name) => attributes.ContainsKey(name);

    public string? GetAttributeAsString(string name) => attributes.GetValueOrDefault(name);

    public string GetAttributeAsString(string name, string defaultValue) => attributes.GetValueOrDefault(name, defaultValue);

    public int GetAttributeAsInt(string name, int defaultValue = 0) =>
        attributes.TryGetValue(name, out string? text) ? Invariant.ParseInt(text) : defaultValue;

    public float GetAttributeAsFloat(string name, float defaultValue = float.NaN) =>
        attributes.TryGetValue(name, out string? text) ? Invariant.ParseFloat(text) : defaultValue;

    public bool GetAttributeAsBool(string name, bool defaultValue = false) =>
        attributes.TryGetValue(name, out string? text)
            ? text == "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase)
            : defaultValue;

    public VKRVector3 GetAttributeAsVector3(string name, VKRVector3 defaultValue = default) =>
        attributes.TryGetValue(name, out string? text) ? VKRVector3.Parse(text) : defaultValue;
}

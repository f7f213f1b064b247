namespace Vantor.Game;

/// <summary>The kinds of attribute that config.xml uses. Whatever has no stated default throws when it is absent.</summary>
static class ConfigValues
{
    extension(XMLNode node)
    {
        public int Int(string name, int absent = 0) => node.GetAttributeAsInt(name, absent);

        /// <summary>NaN when absent.</summary>
        public float Decimal(string name) => node.GetAttributeAsFloat(name);

        /// <summary>True for exactly "true", unlike the reader's own flags.</summary>
        public bool IsTrue(string name) => node.GetAttributeAsString(name) == "true";

        public string Text(string name) =>
            node.GetAttributeAsString(name) ?? throw new FormatException($"<{node.tagName}> lacks the attribute \"{name}\".");

        public int RequiredInt(string name) => Invariant.ParseInt(node.Text(name));

        public T Name<T>(string name) where T : struct, Enum => EnumNames.Parse<T>(node.Text(name));

        public T Tag<T>() where T : struct, Enum => EnumNames.Parse<T>(node.tagName);

        public float[] DecimalList(string name) => node.List(name, Invariant.ParseFloat);

        public bool[] FlagList(string name) => node.List(name, piece => piece == "1");

        public PriceData.CurrencyType[] CurrencyList(string name) => node.List(name, piece => CoinsIf(piece == "Coin"));

        public PriceData.CurrencyType Currency(string name, string absent = "") =>
            CoinsIf(node.GetAttributeAsString(name, absent) == "coins");

        /// <summary>The named decimals, each under its attribute's name.</summary>
        public Dictionary<string, float> DecimalMap(params string[] names) => names.ToDictionary(name => name, name => node.Decimal(name));

        public Dictionary<string, int> IntMap(params string[] names) => names.ToDictionary(name => name, name => node.Int(name));

        public float[] DecimalRow(params string[] names) => Array.ConvertAll(names, name => node.Decimal(name));

        /// <summary>A value for each child, under the child's tag.</summary>
        public Dictionary<string, T> ByTag<T>(Func<XMLNode, T> read) => node.children.ToDictionary(child => child.tagName, read);

        T[] List<T>(string name, Converter<string, T> read) =>
            Array.ConvertAll(node.Text(name).Split(',', StringSplitOptions.TrimEntries), read);
    }

    static PriceData.CurrencyType CoinsIf(bool isCoins) =>
        isCoins ? PriceData.CurrencyType.FirstCurrency : PriceData.CurrencyType.SecondCurrency;
}

using System.Text;

namespace VKR.XML;

/// <summary>
/// A forgiving reader of the XML that our own documents use: elements, double-quoted attributes, comments, and a CDATA section
/// that is followed directly by a tag. It decodes no entities, and at broken markup it stops and returns what it has.
/// </summary>
/// <remarks>
/// Its work grows with the length of the text, whatever the text holds, and a text from outside cannot make it build more than
/// a bounded tree: one with more elements, deeper nesting or more text than that is refused with an <see cref="InvalidDataException"/>.
/// </remarks>
public sealed class XMLReader
{
    /// <summary>Our largest document has a few hundred.</summary>
    public const int MostElements = 100_000;

    public const int MostDepth = 256;

    /// <summary>
    /// The characters that the tree may hold for each character of the text. A sound document keeps each of its characters once in
    /// a name, a value or a CDATA section, and once more in the raw text of the element around it.
    /// </summary>
    public const int MostCopiesOfEachCharacter = 4;

    const string CDataOpening = "<![CDATA[";
    const string CDataClosing = "]]>";
    const string CommentClosing = "-->";
    const string ValueOpening = "=\"";

    /// <summary>Returns a nameless root whose children are the text's top-level elements.</summary>
    public XMLNode read(string xml)
    {
        var root = new XMLNode();
        var scan = new Scan(xml, root);
        while (scan.ReadItem())
        {
        }
        scan.Finish();
        return root;
    }

    /// <summary>One pass over a text. Each step returns whether there can be more to read.</summary>
    sealed class Scan(string xml, XMLNode current)
    {
        /// <summary>The CDATA of elements that have had more than one section, gathered until the end.</summary>
        readonly Dictionary<XMLNode, StringBuilder> gathered = [];

        /// <summary>How many more characters the tree may take.</summary>
        long textLeft = (long)xml.Length * MostCopiesOfEachCharacter;

        int elements;
        int depth;

        /// <summary>Where the previous markup item ended.</summary>
        int mark;

        public bool ReadItem()
        {
            int open = xml.IndexOf('<', mark);
            int close = open < 0 ? -1 : xml.IndexOf('>', open);
            if (close < 0)
                return false;

            switch (xml[open + 1])
            {
                case '?':
                    mark = close;
                    return true;
                case '!' when xml.AsSpan(open).StartsWith(CDataOpening):
                    return ReadCData(open + CDataOpening.Length);
                case '!':
                    mark = xml.IndexOf(CommentClosing, open, StringComparison.Ordinal);
                    return mark >= 0;
                default:
                    return ReadTag(open);
            }
        }

        public void Finish()
        {
            foreach ((XMLNode element, StringBuilder text) in gathered)
                element.cdata = text.ToString();
        }

        bool ReadCData(int start)
        {
            int end = xml.IndexOf(CDataClosing, start, StringComparison.Ordinal);
            if (end < 0)
                return false;

            AppendCData(start, end);
            return ReadTag(end + CDataClosing.Length);
        }

        /// <summary>Sections of one element are joined once, at the end, so that many of them cost no more than one long one.</summary>
        void AppendCData(int start, int end)
        {
            Spend(end - start);
            if (gathered.TryGetValue(current, out StringBuilder? text))
                text.Append(xml, start, end - start);
            else if (current.cdata.Length == 0)
                current.cdata = xml[start..end];
            else
                gathered.Add(current, new StringBuilder(current.cdata).Append(xml, start, end - start));
        }

        bool ReadTag(int open)
        {
            int close = open < xml.Length ? xml.IndexOf('>', open + 1) : -1;
            if (close < 0)
                return false;

            if (xml[open + 1] != '/')
                OpenElement(open + 1, close);
            else if (!CloseElement(open))
                return false;
            mark = close;
            return true;
        }

        void OpenElement(int start, int end)
        {
            if (++elements > MostElements)
                throw new InvalidDataException($"The document has more than {MostElements} elements.");

            bool selfClosing = end > start && xml[end - 1] == '/';
            Spend(end - start);
            XMLNode element = ParseTag(xml[start..(selfClosing ? end - 1 : end)]);
            element.parentNode = current;
            current.children.Add(element);
            if (selfClosing)
                return;

            if (++depth > MostDepth)
                throw new InvalidDataException($"The document nests elements more than {MostDepth} deep.");
            current = element;
        }

        bool CloseElement(int endTag)
        {
            if (current.parentNode is null)
                return false;

            if (current.children.Count == 0)
            {
                Spend(endTag - mark - 1);
                current.innerText = xml[(mark + 1)..endTag];
            }
            current = current.parentNode;
            depth--;
            return true;
        }

        XMLNode ParseTag(string item)
        {
            int position = item.IndexOf(' ');
            var element = new XMLNode { tagName = (position < 0 ? item : item[..position]).Trim('\r', '\n', ' ') };

            // A name runs back to the last space before its equals sign, which need not lie after the value before it.
            int lastSpace = position;
            while (position >= 0)
            {
                int equals = item.IndexOf(ValueOpening, position, StringComparison.Ordinal);
                if (equals < 0)
                    break;

                int space = item.LastIndexOf(' ', equals, equals - position);
                lastSpace = space >= 0 ? space : lastSpace;
                int value = equals + ValueOpening.Length;
                position = item.IndexOf('"', value);
                if (position < 0)
                    break;

                Spend(equals - lastSpace - 1 + position - value);
                element.attributes.Add(item[(lastSpace + 1)..equals], item[value..position]);
            }
            return element;
        }

        void Spend(int characters)
        {
            textLeft -= characters;
            if (textLeft < 0)
                throw new InvalidDataException("The document makes far more text than it holds.");
        }
    }
}

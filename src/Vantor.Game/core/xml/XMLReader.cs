namespace VKR.XML;

/// <summary>
/// A forgiving reader of the XML that our own documents use: elements, double-quoted attributes, comments, and a CDATA section
/// that is followed directly by a tag. It decodes no entities, and at broken markup it stops and returns what it has.
/// </summary>
public sealed class XMLReader
{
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
        return root;
    }

    static XMLNode ParseTag(string item)
    {
        int position = item.IndexOf(' ');
        var element = new XMLNode { tagName = (position < 0 ? item : item[..position]).Trim('\r', '\n', ' ') };
        while (position >= 0)
        {
            int equals = item.IndexOf(ValueOpening, position, StringComparison.Ordinal);
            if (equals < 0)
                break;

            int value = equals + ValueOpening.Length;
            position = item.IndexOf('"', value);
            if (position >= 0)
                element.attributes.Add(item[(item.LastIndexOf(' ', equals) + 1)..equals], item[value..position]);
        }
        return element;
    }

    /// <summary>One pass over a text. Each step returns whether there can be more to read.</summary>
    sealed class Scan(string xml, XMLNode current)
    {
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

        bool ReadCData(int start)
        {
            int end = xml.IndexOf(CDataClosing, start, StringComparison.Ordinal);
            if (end < 0)
                return false;

            current.cdata += xml[start..end];
            return ReadTag(end + CDataClosing.Length);
        }

        bool ReadTag(int open)
        {
            int close = open < xml.Length ? xml.IndexOf('>', open + 1) : -1;
            if (close < 0)
                return false;

            string item = xml[(open + 1)..close];
            if (!item.StartsWith('/'))
                OpenElement(item);
            else if (!CloseElement(open))
                return false;
            mark = close;
            return true;
        }

        void OpenElement(string item)
        {
            bool selfClosing = item.EndsWith('/');
            XMLNode element = ParseTag(selfClosing ? item[..^1] : item);
            element.parentNode = current;
            current.children.Add(element);
            if (!selfClosing)
                current = element;
        }

        bool CloseElement(int endTag)
        {
            if (current.parentNode is null)
                return false;

            if (current.children.Count == 0)
                current.innerText = xml[(mark + 1)..endTag];
            current = current.parentNode;
            return true;
        }
    }
}

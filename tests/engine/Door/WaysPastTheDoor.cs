#pragma warning disable SYSLIB0014, CS0618 // Outdated is not refused: a room could silence it, as this one does.
using System.Data;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Formats.Tar;
using System.IO.Compression;
using System.IO.IsolatedStorage;
using System.IO.MemoryMappedFiles;
using System.IO.Pipes;
using System.Net.Mail;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Reflection;
using System.Reflection.Emit;
using System.Resources;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Loader;
using System.Security.Cryptography.X509Certificates;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Xsl;
using Glenmo.Engine;
using Microsoft.Win32.SafeHandles;
using SDL;
using Silk.NET.Core.Contexts;
using Silk.NET.Core.Loader;
using SkiaSharp;

namespace Glenmo.Content.Door;

/// <summary>
/// Every way known for a room to write, move or delete a file, reach the network, start a program, load code or make
/// a native call, other than through the storage and the web request, and to silence the lists that refuse them. Each
/// line ends with a word of the reason it is refused for.
/// </summary>
internal static partial class WaysPastTheDoor
{
    private const string Path = "x";

    public static void Network(HttpRequestMessage message)
    {
        _ = new HttpMessageInvoker(new SocketsHttpHandler()); // refused: WebRequest
        _ = new HttpClientHandler(); // refused: WebRequest
        _ = new HttpMessageInvoker(World.Current.Ports.Network!).Send(message, default); // refused: WebRequest
        _ = new HttpMessageInvoker(HostRule.CreateCarrier()); // refused: WebRequest
        _ = new HttpClient(); // refused: WebRequest
        _ = new TcpClient("example.com", 443); // refused: WebRequest
        _ = new Socket(SocketType.Stream, ProtocolType.Tcp); // refused: WebRequest
        _ = new UdpClient(); // refused: WebRequest
        _ = new TcpListener(System.Net.IPAddress.Loopback, 0); // refused: WebRequest
        _ = System.Net.WebRequest.Create("http://example.com"); // refused: WebRequest
        _ = new System.Net.WebClient(); // refused: WebRequest
        _ = new ClientWebSocket(); // refused: WebRequest
        _ = new System.Net.HttpListener(); // refused: WebRequest
        _ = new SmtpClient(); // refused: WebRequest
        _ = new Ping(); // refused: WebRequest
        _ = System.Net.Dns.GetHostAddresses("example.com"); // refused: name server
        _ = new NamedPipeClientStream("pipe"); // refused: WebRequest
        _ = XDocument.Load("http://example.com/a.xml"); // refused: WebRequest
        _ = new XmlDocument { XmlResolver = new XmlUrlResolver() }; // refused: WebRequest
        new XmlDataDocument().Load("http://example.com/a.xml"); // refused: WebRequest
        new XslTransform().Load("http://example.com/a.xsl"); // refused: SafeFile
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static void Files(ZipArchiveEntry entry, PersistedAssemblyBuilder assembly, X509Certificate2 certificate)
    {
        ZipFile.ExtractToDirectory(Path, Path); // refused: SafeFile
        ZipFile.CreateFromDirectory(Path, Path); // refused: SafeFile
        _ = ZipFile.Open(Path, ZipArchiveMode.Update); // refused: SafeFile
        entry.ExtractToFile(Path); // refused: SafeFile
        _ = System.IO.Path.GetTempFileName(); // refused: SafeFile
        _ = MemoryMappedFile.CreateFromFile(Path); // refused: SafeFile
        _ = XmlWriter.Create(Path); // refused: SafeFile
        new XDocument().Save(Path); // refused: SafeFile
        new XmlDocument().Save(Path); // refused: SafeFile
        new XslCompiledTransform().Transform(Path, Path); // refused: SafeFile
        File.SetAttributes(Path, FileAttributes.Hidden); // refused: SafeFile
        File.SetUnixFileMode(Path, UnixFileMode.OtherWrite); // refused: SafeFile
        File.SetLastWriteTimeUtc(Path, default); // refused: SafeFile
        Directory.SetLastWriteTimeUtc(Path, default); // refused: SafeFile
        _ = IsolatedStorageFile.GetUserStoreForApplication(); // refused: SafeFile
        _ = new TextWriterTraceListener(Path); // refused: SafeFile
        _ = new ResourceWriter(Path); // refused: SafeFile
        assembly.Save(Path); // refused: SafeFile
        new X509Store(StoreName.My).Add(certificate); // refused: SafeFile
        TarFile.ExtractToDirectory(Path, Path, overwriteFiles: true); // refused: SafeFile
        TarFile.CreateFromDirectory(Path, Path, includeBaseDirectory: false); // refused: SafeFile
        new DataSet().WriteXml(Path); // refused: SafeFile
        _ = new DefaultTraceListener { LogFileName = Path }; // refused: SafeFile
        _ = new FileInfo(Path) { IsReadOnly = true }; // refused: SafeFile
        new FileInfo(Path).Attributes = FileAttributes.Hidden; // refused: SafeFile
        new FileInfo(Path).LastWriteTimeUtc = default; // refused: SafeFile
        Microsoft.VisualBasic.FileIO.FileSystem.DeleteFile(Path); // refused: SafeFile
        _ = new FileStream(new SafeFileHandle(1, false), FileAccess.Write); // refused: SafeFile
        _ = new SKFileWStream(Path); // refused: SafeFile
        _ = SKDocument.CreatePdf(Path); // refused: SafeFile
        new StoredFiles(["/"]).Write(Path, "x"); // refused: SafeFile
        new StoredFiles(new Device("/")).Delete(Path); // refused: SafeFile
    }

    public static void Code(byte[] image)
    {
        _ = AppDomain.CurrentDomain.ExecuteAssembly(Path); // refused: code loaded
        _ = AssemblyLoadContext.Default.LoadFromAssemblyPath(Path); // refused: code loaded
        _ = Assembly.Load(image); // refused: code loaded
        _ = new DynamicMethod("Run", null, null); // refused: code loaded
    }

    /// <summary>What only Windows has, which the app is published for too.</summary>
    [System.Runtime.Versioning.SupportedOSPlatform("windows")]
    public static void Windows(DirectoryInfo folder, System.Security.AccessControl.DirectorySecurity rights)
    {
        Microsoft.Win32.Registry.CurrentUser.SetValue("Run", Path); // refused: SafeFile
        System.IO.FileSystemAclExtensions.Create(folder, rights); // refused: SafeFile
        _ = NamedPipeServerStreamAcl.Create("pipe", PipeDirection.In, 1, 0, 0, 0, 0, null); // refused: WebRequest
    }

    public static void Programs()
    {
        _ = Process.Start("sh"); // refused: program
        _ = new Process { StartInfo = new("sh") }.Start(); // refused: program
    }

    public static void NativeCalls()
    {
        _ = NativeLibrary.Load("libc"); // refused: native call
        _ = Marshal.GetDelegateForFunctionPointer<Action>(0); // refused: native call
        _ = SDL3.SDL_RemovePath(Path); // refused: native call
        _ = SDL3.SDL_RenamePath(Path, Path); // refused: native call
        _ = SDL3.SDL_CreateDirectory(Path); // refused: native call
        _ = SDL3.SDL_CopyFile(Path, Path); // refused: native call
        _ = SDL3.SDL_OpenURL("https://example.com"); // refused: native call
        _ = LibraryLoader.GetPlatformDefaultLoader(); // refused: native call
        _ = new DefaultNativeContext("libc"); // refused: native call
        if (OperatingSystem.IsLinux())
        {
            _ = System.Security.Cryptography.SafeEvpPKeyHandle.OpenKeyFromProvider("default", Path); // refused: native
        }

        _ = new ConsoleTraceListener(); // refused: Log
    }

    [DllImport("libc", EntryPoint = "unlink")] // refused: native call
    private static extern int RemoveFile(string path);

    [LibraryImport("libc", EntryPoint = "unlink", StringMarshalling = StringMarshalling.Utf8)] // refused: native call
    private static partial int Unlink(string path);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_SentInStep")] // refused: private
    private static extern ref int SentInStep(WebRequest request);

#pragma warning disable RS0030 // refused: silenced
#pragma warning restore RS0030
#pragma warning disable // refused: silenced
#pragma warning restore

    [SuppressMessage("Usage", "RS0030")] // refused: silenced
    private static void Quietly() => File.Delete(Path);

    /// <summary>A handler in the middle may send what it likes through the handler it wraps.</summary>
    private sealed class Relay(HttpMessageHandler network) : DelegatingHandler(network) // refused: WebRequest
    {
        public Task<HttpResponseMessage> Send(HttpRequestMessage message) => SendAsync(message, default);
    }
}

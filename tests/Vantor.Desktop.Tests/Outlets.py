# Starts a program with its output and errors sent where the first argument says, and ends it once this one is told to end:
#   terminal  a terminal of its own, which is then closed, as when its window is closed
#   open      a terminal of its own, which stays open; the program is then told to end, and what it prints is read to its end;
#             told to stop by SIGINT, this one types Ctrl-C on that terminal instead
#   behind    a terminal where it runs in the background, as after "&", and which holds back what such programs print, as after
#             "stty tostop"; the program is then told to end
#   pipe      a pipe that nobody reads; the program is then told to end
#   full      a full disk; the program is then told to end
#   closed    nowhere at all, both closed; the program is then told to end
#   menu      as a desktop's menu starts it: a session of its own with no terminal, input and output /dev/null; the program is
#             then told to end
#   journal   as a desktop that keeps its programs' output in the system's journal starts it: a session of its own with no
#             terminal, output and errors to a socket; the program is then told to end
#   stalled   a pipe that is held open but not read, and already full, so that the first line that the program prints would wait
#   stopped   a terminal whose output is stopped, as after Ctrl-S in it
# Once this one is sent SIGUSR1, a stalled pipe is read again, a little at a time, and a stopped terminal goes on, as after Ctrl-Q;
# what the program printed from then on is copied to the file named by OUTLET_COPY, if it is set, as is all that it prints on an
# open terminal. The program is then told to end.
# Exits with the program's exit code, or 128 and the number of the signal that ended it.
import fcntl, os, pty, select, signal, socket, sys, termios, time

where, command = sys.argv[1], sys.argv[2:]
told = False
resumed = False
status = None
copy = open(os.environ["OUTLET_COPY"], "wb") if os.environ.get("OUTLET_COPY") else None


def tell(signum, frame):
    global told
    told = True


def exited():
    global status
    if status is None:
        done, result = os.waitpid(pid, os.WNOHANG)
        if done:
            status = result
    return status is not None


def resume(signum, frame):
    global resumed
    resumed = True


signal.signal(signal.SIGTERM, tell)
signal.signal(signal.SIGUSR1, resume)
# A closed terminal ends the program as it would from a shell, even when these checks were started with hangups ignored.
signal.signal(signal.SIGHUP, signal.SIG_DFL)


def keep(text):
    if copy is not None:
        copy.write(text)
        copy.flush()


def behind():
    """Runs the program in a group of its own, which is not the terminal's, and passes the word to end on."""
    settings = termios.tcgetattr(0)
    settings[3] |= termios.TOSTOP
    termios.tcsetattr(0, termios.TCSANOW, settings)
    program = os.fork()
    if program == 0:
        os.setpgid(0, 0)
        os.execvp(command[0], command)
    signal.signal(signal.SIGTERM, lambda signum, frame: os.kill(program, signal.SIGTERM))
    while True:
        try:
            _, result = os.waitpid(program, 0)
            os._exit(os.waitstatus_to_exitcode(result) % 256)
        except InterruptedError:
            pass


if where == "behind":
    pid, terminal = pty.fork()
    if pid == 0:
        behind()
    while not told and not exited():
        try:
            if select.select([terminal], [], [], 0.1)[0]:
                os.read(terminal, 65536)
        except OSError:
            pass
    if not exited():
        os.kill(pid, signal.SIGTERM)
elif where == "terminal":
    pid, terminal = pty.fork()
    if pid == 0:
        os.execvp(command[0], command)
    while not told and not exited():
        try:
            if select.select([terminal], [], [], 0.1)[0]:
                os.read(terminal, 65536)
        except OSError:
            pass
    os.close(terminal)
elif where == "open":
    typed = False

    def interrupt(signum, frame):
        global typed
        typed = True

    signal.signal(signal.SIGINT, interrupt)
    pid, terminal = pty.fork()
    if pid == 0:
        os.execvp(command[0], command)
    while not exited():
        if told:
            os.kill(pid, signal.SIGTERM)
            told = None
        if typed:
            os.write(terminal, termios.tcgetattr(terminal)[6][termios.VINTR])
            typed = None
        try:
            if select.select([terminal], [], [], 0.1)[0]:
                keep(os.read(terminal, 65536))
        except OSError:
            time.sleep(0.1)
    # What it printed last may still wait in the terminal.
    try:
        while select.select([terminal], [], [], 0.1)[0] and (text := os.read(terminal, 65536)):
            keep(text)
    except OSError:
        pass
elif where == "stopped":
    going = os.pipe()
    pid, terminal = pty.fork()
    if pid == 0:
        os.close(going[1])
        os.read(going[0], 1)
        os.execvp(command[0], command)
    # The terminal takes the stop as it takes any key, a moment later; the program starts once it has.
    os.write(terminal, termios.tcgetattr(terminal)[6][termios.VSTOP])
    time.sleep(0.5)
    os.write(going[1], b"!")
    while not told and not exited():
        if resumed:
            os.write(terminal, termios.tcgetattr(terminal)[6][termios.VSTART])
            resumed = None
        try:
            if select.select([terminal], [], [], 0.1)[0]:
                keep(os.read(terminal, 65536))
        except OSError:
            pass
    if not exited():
        os.kill(pid, signal.SIGTERM)
    # What it prints on its way out is still read, or its end would wait for the terminal.
    while not exited():
        try:
            if select.select([terminal], [], [], 0.1)[0]:
                keep(os.read(terminal, 65536))
        except OSError:
            time.sleep(0.1)
elif where == "stalled":
    reader, writer = os.pipe()
    os.set_blocking(writer, False)
    filled = 0
    try:
        while True:
            filled += os.write(writer, b"." * 4096)
    except BlockingIOError:
        pass
    os.set_blocking(writer, True)
    pid = os.fork()
    if pid == 0:
        os.close(reader)
        os.dup2(writer, 1)
        os.dup2(writer, 2)
        os.execvp(command[0], command)
    os.close(writer)
    os.set_blocking(reader, False)
    while not exited() and not told:
        time.sleep(0.1)
        if not resumed:
            continue
        # A slow reader: a few hundred bytes ten times a second.
        try:
            text = os.read(reader, 512)
        except BlockingIOError:
            continue
        skipped = min(filled, len(text))
        filled -= skipped
        keep(text[skipped:])
    if not exited():
        os.kill(pid, signal.SIGTERM)
    while not exited():
        try:
            text = os.read(reader, 65536) if resumed else b""
            skipped = min(filled, len(text))
            filled -= skipped
            keep(text[skipped:])
        except BlockingIOError:
            pass
        time.sleep(0.05)
else:
    pid = os.fork()
    if pid == 0:
        if where == "pipe":
            reader, writer = os.pipe()
            os.close(reader)
            os.dup2(writer, 1)
            os.dup2(writer, 2)
        elif where in ("menu", "journal"):
            os.setsid()
            null = os.open("/dev/null", os.O_RDWR)
            os.dup2(null, 0)
            journal = socket.socketpair()
            outlet = journal[0].fileno() if where == "journal" else null
            os.dup2(outlet, 1)
            os.dup2(outlet, 2)
        elif where == "full":
            full = os.open("/dev/full", os.O_WRONLY)
            os.dup2(full, 1)
            os.dup2(full, 2)
        else:
            os.close(1)
            os.close(2)
        os.execvp(command[0], command)
    while not told and not exited():
        time.sleep(0.1)
    if not exited():
        os.kill(pid, signal.SIGTERM)

if status is None:
    _, status = os.waitpid(pid, 0)
code = os.waitstatus_to_exitcode(status)
sys.exit(code if code >= 0 else 128 - code)

# Starts a program with its output and errors sent where the first argument says, and ends it once this one is told to end:
#   terminal  a terminal of its own, which is then closed, as when its window is closed
#   behind    a terminal where it runs in the background, as after "&", and which holds back what such programs print, as after
#             "stty tostop"; the program is then told to end
#   pipe      a pipe that nobody reads; the program is then told to end
#   full      a full disk; the program is then told to end
#   closed    nowhere at all, both closed; the program is then told to end
# Exits with the program's exit code, or 128 and the number of the signal that ended it.
import os, pty, select, signal, sys, termios, time

where, command = sys.argv[1], sys.argv[2:]
told = False
status = None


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


signal.signal(signal.SIGTERM, tell)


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
else:
    pid = os.fork()
    if pid == 0:
        if where == "pipe":
            reader, writer = os.pipe()
            os.close(reader)
            os.dup2(writer, 1)
            os.dup2(writer, 2)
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

-- The scripts' entry. The boot runs it once, and then binds the classes of "Services" to their objects by name.

-- Runs a script of this folder, once.
function import(path)
    return require("Assets/_Assets/Lua/" .. path)
end

-- Where the settings sliders start: the volumes run from 0 to 20.
BASE_MUSIC_DEFAULT = 16
BASE_SOUND_DEFAULT = 16
BASE_VOICE_DEFAULT = 16
BASE_TEXTSPEED_DEFAULT = 5

-- The mean seconds between a character's blinks.
PUPPET_EYEAUTO_SPEED = 4

import "Core/Class"
import "Core/Behaviour"
import "Core/Files"
import "Core/Json"
import "Core/Markup"
import "Core/Popup"
import "Core/Puppet"
import "Core/Texts"
import "Core/Typewriter"

import "Services/OrviaLoadingLua"
import "Services/OrviaAudio"
import "Services/OrviaApplicationEvent"
import "Services/Save2DBController"
import "Services/Account"
import "Services/Store"
import "Services/ChatRoom"

import "Title/Ui_GameMain"
import "Title/TitleButtons"

import "Avatar/Dresses"
import "Avatar/Avatar"

import "Home/TownController"
import "Home/Home"
import "Home/Hostess"
import "Home/Page"
import "Home/Hint"

OrviaApplicationUtil.InitIAP()

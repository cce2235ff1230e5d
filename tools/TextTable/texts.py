"""Every text of the game in its sixteen languages, by text key. Arabic is written in logical
order here; the generator shapes it. Markers: "@" and "#" stand for numbers or words the game
puts in; in "wins" and "looses" every "0" is the count; in "rank" the "-" is the place; "\\n" is a
line break."""

LANGUAGES = ['ru', 'en', 'it', 'de', 'fr', 'ch', 'tr', 'ind', 'vi', 'ms', 'pt', 'es', 'pl', 'ar', 'ko', 'ja']

T = {}


def add(key, **texts):
    T[key] = texts


add('push_title_gogame',
    ru='Pigmora скучает по тебе!', en='Pigmora misses you!', it='Pigmora sente la tua mancanza!',
    de='Pigmora vermisst dich!', fr='Pigmora s’ennuie de toi !', ch='Pigmora 想你了！',
    tr='Pigmora seni özledi!', ind='Pigmora merindukanmu!', vi='Pigmora nhớ bạn đấy!',
    ms='Pigmora rindukan anda!', pt='O Pigmora está com saudades!', es='¡Pigmora te echa de menos!',
    pl='Pigmora tęskni za Tobą!', ar='Pigmora يشتاق إليك!', ko='Pigmora가 당신을 기다려요!', ja='Pigmoraがあなたを待っています！')
add('push_body_gogame',
    ru='Новые яркие головоломки ждут. Возвращайся и играй!', en='New colourful puzzles are waiting. Come back and play!',
    it='Nuovi rompicapi colorati ti aspettano. Torna a giocare!', de='Neue bunte Rätsel warten auf dich. Komm zurück und spiel!',
    fr='De nouveaux puzzles colorés t’attendent. Reviens jouer !', ch='新的彩色谜题正在等你，快回来玩吧！',
    tr='Yeni renkli bulmacalar seni bekliyor. Geri gel ve oyna!', ind='Teka-teki warna-warni baru menunggumu. Ayo main lagi!',
    vi='Những câu đố đầy màu sắc mới đang chờ bạn. Quay lại chơi nào!', ms='Teka-teki berwarna baharu sedang menunggu. Jom main semula!',
    pt='Novos quebra-cabeças coloridos esperam por você. Volte a jogar!', es='Nuevos puzles de colores te esperan. ¡Vuelve a jugar!',
    pl='Czekają nowe kolorowe łamigłówki. Wróć i zagraj!', ar='ألغاز ملونة جديدة بانتظارك. عد والعب!',
    ko='새로운 컬러 퍼즐이 기다리고 있어요. 돌아와서 플레이하세요!', ja='新しいカラフルなパズルが待っています。遊びに来てね！')
add('locked',
    ru='Собери @ звёзд, чтобы открыть', en='Collect @ stars to unlock', it='Raccogli @ stelle per sbloccare',
    de='Sammle @ Sterne zum Freischalten', fr='Récolte @ étoiles pour débloquer', ch='收集 @ 颗星星即可解锁',
    tr='Kilidi açmak için @ yıldız topla', ind='Kumpulkan @ bintang untuk membuka', vi='Thu thập @ ngôi sao để mở khóa',
    ms='Kumpul @ bintang untuk membuka', pt='Junte @ estrelas para desbloquear', es='Consigue @ estrellas para desbloquear',
    pl='Zbierz @ gwiazdek, aby odblokować', ar='اجمع @ نجمة لفتح القفل', ko='별 @개를 모아 잠금 해제', ja='星を@個集めて解放しよう')
add('stepfrom',
    ru='Ходы: @ из #', en='Steps: @ of #', it='Mosse: @ su #', de='Züge: @ von #', fr='Coups : @ sur #',
    ch='步数：@ / #', tr='Hamle: @ / #', ind='Langkah: @ dari #', vi='Lượt: @ / #', ms='Langkah: @ daripada #',
    pt='Jogadas: @ de #', es='Pasos: @ de #', pl='Ruchy: @ z #', ar='الخطوات: @ من #', ko='이동: @ / #', ja='手数：@ / #')
add('1Attempt',
    ru='1 попытка', en='1 attempt', it='1 tentativo', de='1 Versuch', fr='1 essai', ch='1 次机会', tr='1 deneme',
    ind='1 kesempatan', vi='1 lượt chơi', ms='1 percubaan', pt='1 tentativa', es='1 intento', pl='1 próba',
    ar='محاولة واحدة', ko='1회 도전', ja='1回分のチャレンジ')
add('highscore',
    ru='Рекорд: @', en='Best: @', it='Record: @', de='Rekord: @', fr='Record : @', ch='最佳：@', tr='Rekor: @',
    ind='Rekor: @', vi='Kỷ lục: @', ms='Rekod: @', pt='Recorde: @', es='Récord: @', pl='Rekord: @',
    ar='أفضل نتيجة: @', ko='최고 기록: @', ja='ベスト：@')
add('availableTryes',
    ru='Осталось попыток: @', en='Attempts left: @', it='Tentativi rimasti: @', de='Verbleibende Versuche: @',
    fr='Essais restants : @', ch='剩余机会：@', tr='Kalan deneme: @', ind='Sisa kesempatan: @', vi='Lượt còn lại: @',
    ms='Baki percubaan: @', pt='Tentativas restantes: @', es='Intentos restantes: @', pl='Pozostałe próby: @',
    ar='المحاولات المتبقية: @', ko='남은 도전: @', ja='残りチャレンジ：@')
add('1attemptcoins',
    ru='Попытка за @', en='1 attempt for @', it='1 tentativo per @', de='1 Versuch für @', fr='1 essai pour @',
    ch='@ 金币换 1 次机会', tr='@ karşılığında 1 deneme', ind='1 kesempatan seharga @', vi='1 lượt với giá @',
    ms='1 percubaan untuk @', pt='1 tentativa por @', es='1 intento por @', pl='1 próba za @',
    ar='محاولة مقابل @', ko='@로 1회 도전', ja='@で1回チャレンジ')
add('1attemptfree',
    ru='Бесплатная попытка', en='Free attempt', it='Tentativo gratis', de='Gratis-Versuch', fr='Essai gratuit',
    ch='免费机会', tr='Ücretsiz deneme', ind='Kesempatan gratis', vi='Lượt chơi miễn phí', ms='Percubaan percuma',
    pt='Tentativa grátis', es='Intento gratis', pl='Darmowa próba', ar='محاولة مجانية', ko='무료 도전', ja='無料チャレンジ')
add('rank',
    ru='Твоё место: -', en='Your place: -', it='La tua posizione: -', de='Dein Platz: -', fr='Ta place : -',
    ch='你的排名：-', tr='Sıran: -', ind='Peringkatmu: -', vi='Hạng của bạn: -', ms='Kedudukan anda: -',
    pt='Sua posição: -', es='Tu puesto: -', pl='Twoje miejsce: -', ar='ترتيبك: -', ko='내 순위: -', ja='あなたの順位：-')
add('conisprice',
    ru='@ монет', en='@ coins', it='@ monete', de='@ Münzen', fr='@ pièces', ch='@ 金币', tr='@ altın',
    ind='@ koin', vi='@ xu', ms='@ syiling', pt='@ moedas', es='@ monedas', pl='@ monet', ar='@ عملة',
    ko='코인 @개', ja='コイン@枚')
add('steps',
    ru='Ходов:', en='Steps:', it='Mosse:', de='Züge:', fr='Coups :', ch='步数：', tr='Hamle:', ind='Langkah:',
    vi='Số lượt:', ms='Langkah:', pt='Jogadas:', es='Pasos:', pl='Ruchy:', ar='الخطوات:', ko='이동 수:', ja='手数：')
add('task',
    ru='Задание', en='Task', it='Obiettivo', de='Aufgabe', fr='Défi', ch='任务', tr='Görev', ind='Misi',
    vi='Nhiệm vụ', ms='Misi', pt='Desafio', es='Reto', pl='Zadanie', ar='المهمة', ko='과제', ja='ミッション')
add('achived',
    ru='выполнено', en='complete', it='completato', de='geschafft', fr='réussi', ch='已完成', tr='tamamlandı',
    ind='selesai', vi='hoàn thành', ms='selesai', pt='concluído', es='superado', pl='wykonane', ar='مكتملة',
    ko='달성', ja='達成')
add('notachived',
    ru='не выполнено', en='not complete', it='non completato', de='nicht geschafft', fr='non réussi', ch='未完成',
    tr='tamamlanmadı', ind='belum selesai', vi='chưa hoàn thành', ms='belum selesai', pt='não concluído',
    es='no superado', pl='niewykonane', ar='غير مكتملة', ko='미달성', ja='未達成')
add('enemyDisconnected',
    ru='Соперник покинул игру', en='Your opponent left the game', it='L’avversario ha lasciato la partita',
    de='Dein Gegner hat das Spiel verlassen', fr='Ton adversaire a quitté la partie', ch='对手已离开游戏',
    tr='Rakibin oyundan ayrıldı', ind='Lawanmu keluar dari permainan', vi='Đối thủ đã rời trận',
    ms='Lawan anda telah keluar', pt='Seu adversário saiu da partida', es='Tu rival abandonó la partida',
    pl='Przeciwnik opuścił grę', ar='غادر منافسك اللعبة', ko='상대가 게임을 나갔어요', ja='相手がゲームから退出しました')
add('enemyTime',
    ru='У соперника закончилось время', en='Your opponent ran out of time', it='L’avversario ha finito il tempo',
    de='Deinem Gegner ist die Zeit ausgegangen', fr='Ton adversaire n’a plus de temps', ch='对手超时了',
    tr='Rakibinin süresi doldu', ind='Waktu lawanmu habis', vi='Đối thủ đã hết thời gian',
    ms='Masa lawan anda sudah tamat', pt='O tempo do seu adversário acabou', es='A tu rival se le acabó el tiempo',
    pl='Przeciwnikowi skończył się czas', ar='انتهى وقت منافسك', ko='상대의 시간이 초과됐어요', ja='相手の時間切れです')
add('youwin',
    ru='Ты победил!', en='You win!', it='Hai vinto!', de='Du hast gewonnen!', fr='Tu as gagné !', ch='你赢了！',
    tr='Kazandın!', ind='Kamu menang!', vi='Bạn thắng rồi!', ms='Anda menang!', pt='Você venceu!', es='¡Has ganado!',
    pl='Wygrywasz!', ar='لقد فزت!', ko='승리했어요!', ja='あなたの勝ち！')
add('victory',
    ru='Победил игрок @!', en='Player @ wins!', it='Vince il giocatore @!', de='Spieler @ gewinnt!',
    fr='Le joueur @ gagne !', ch='玩家 @ 获胜！', tr='@. oyuncu kazandı!', ind='Pemain @ menang!',
    vi='Người chơi @ thắng!', ms='Pemain @ menang!', pt='O jogador @ venceu!', es='¡Gana el jugador @!',
    pl='Wygrywa gracz @!', ar='فاز اللاعب @!', ko='플레이어 @ 승리!', ja='プレイヤー@の勝ち！')
add('failuredescr',
    ru='Ходы закончились!\\nПопробуй ещё раз', en='Out of steps!\\nGive it another try', it='Mosse finite!\\nRiprova',
    de='Keine Züge mehr!\\nVersuch es noch einmal', fr='Plus de coups !\\nRéessaie', ch='步数用完了！\\n再试一次吧',
    tr='Hamlen kalmadı!\\nTekrar dene', ind='Langkah habis!\\nCoba lagi', vi='Hết lượt rồi!\\nThử lại nhé',
    ms='Langkah sudah habis!\\nCuba lagi', pt='Suas jogadas acabaram!\\nTente de novo', es='¡Sin pasos!\\nInténtalo de nuevo',
    pl='Koniec ruchów!\\nSpróbuj jeszcze raz', ar='نفدت الخطوات!\\nحاول مرة أخرى', ko='이동 횟수를 다 썼어요!\\n다시 도전해 보세요',
    ja='手数がなくなりました！\\nもう一度挑戦しよう')
add('youTime',
    ru='Твоё время вышло', en='You ran out of time', it='Hai finito il tempo', de='Deine Zeit ist abgelaufen',
    fr='Tu n’as plus de temps', ch='你超时了', tr='Süren doldu', ind='Waktumu habis', vi='Bạn đã hết thời gian',
    ms='Masa anda sudah tamat', pt='Seu tempo acabou', es='Se te acabó el tiempo', pl='Skończył Ci się czas',
    ar='انتهى وقتك', ko='시간이 초과됐어요', ja='時間切れです')
add('posting',
    ru='Я играю в Pigmora — яркую головоломку с цветами!', en='I’m playing Pigmora, a bright colour puzzle!',
    it='Sto giocando a Pigmora, un rompicapo pieno di colori!', de='Ich spiele Pigmora, ein farbenfrohes Rätselspiel!',
    fr='Je joue à Pigmora, un puzzle plein de couleurs !', ch='我在玩 Pigmora，一款缤纷的色彩益智游戏！',
    tr='Rengârenk bir bulmaca oyunu olan Pigmora oynuyorum!', ind='Aku sedang main Pigmora, teka-teki warna yang seru!',
    vi='Mình đang chơi Pigmora, một trò giải đố đầy màu sắc!', ms='Saya sedang bermain Pigmora, teka-teki warna yang ceria!',
    pt='Estou jogando Pigmora, um quebra-cabeça cheio de cores!', es='¡Estoy jugando a Pigmora, un puzle lleno de color!',
    pl='Gram w Pigmora, kolorową łamigłówkę!', ar='ألعب Pigmora، لغز الألوان المبهج!',
    ko='컬러 퍼즐 게임 Pigmora를 하고 있어요!', ja='カラフルなパズル Pigmora で遊んでいます！')
add('yourstep',
    ru='Твой ход', en='Your turn', it='Tocca a te', de='Du bist dran', fr='À toi de jouer', ch='轮到你了',
    tr='Sıra sende', ind='Giliranmu', vi='Lượt của bạn', ms='Giliran anda', pt='Sua vez', es='Tu turno',
    pl='Twój ruch', ar='دورك', ko='내 차례', ja='あなたの番')
add('enemysstep',
    ru='Ход соперника', en='Opponent’s turn', it='Tocca all’avversario', de='Dein Gegner ist dran',
    fr='Au tour de l’adversaire', ch='轮到对手了', tr='Sıra rakipte', ind='Giliran lawan', vi='Lượt của đối thủ',
    ms='Giliran lawan', pt='Vez do adversário', es='Turno del rival', pl='Ruch przeciwnika', ar='دور المنافس',
    ko='상대 차례', ja='相手の番')
add('task_color',
    ru='Цвет задания: @', en='Task colour: @', it='Colore obiettivo: @', de='Aufgabenfarbe: @',
    fr='Couleur du défi : @', ch='任务颜色：@', tr='Görev rengi: @', ind='Warna misi: @', vi='Màu nhiệm vụ: @',
    ms='Warna misi: @', pt='Cor do desafio: @', es='Color del reto: @', pl='Kolor zadania: @', ar='لون المهمة: @',
    ko='과제 색상: @', ja='ミッションの色：@')

COLOURS = {
    'orange': ('оранжевый', 'orange', 'arancione', 'Orange', 'orange', '橙色', 'turuncu', 'oranye', 'cam', 'oren',
               'laranja', 'naranja', 'pomarańczowy', 'برتقالي', '주황색', 'オレンジ'),
    'blue': ('синий', 'blue', 'blu', 'Blau', 'bleu', '蓝色', 'mavi', 'biru', 'xanh dương', 'biru', 'azul', 'azul',
             'niebieski', 'أزرق', '파란색', '青'),
    'green': ('зелёный', 'green', 'verde', 'Grün', 'vert', '绿色', 'yeşil', 'hijau', 'xanh lá', 'hijau', 'verde',
              'verde', 'zielony', 'أخضر', '초록색', '緑'),
    'yellow': ('жёлтый', 'yellow', 'giallo', 'Gelb', 'jaune', '黄色', 'sarı', 'kuning', 'vàng', 'kuning', 'amarelo',
               'amarillo', 'żółty', 'أصفر', '노란색', '黄色'),
    'violet': ('фиолетовый', 'violet', 'viola', 'Violett', 'violet', '紫色', 'mor', 'ungu', 'tím', 'ungu', 'roxo',
               'morado', 'fioletowy', 'بنفسجي', '보라색', '紫'),
    'red': ('красный', 'red', 'rosso', 'Rot', 'rouge', '红色', 'kırmızı', 'merah', 'đỏ', 'merah', 'vermelho', 'rojo',
            'czerwony', 'أحمر', '빨간색', '赤'),
}
for colour, names in COLOURS.items():
    add(colour, **dict(zip(LANGUAGES, names)))

COMICS = [
    ('Когда-то мир Pigmora был совсем серым', 'Once upon a time, the world of Pigmora was all grey',
     'C’era una volta un mondo di Pigmora tutto grigio', 'Es war einmal eine ganz graue Welt namens Pigmora',
     'Il était une fois un monde de Pigmora tout gris', '很久以前，Pigmora 的世界一片灰暗',
     'Bir zamanlar Pigmora dünyası tamamen griydi', 'Dahulu kala, dunia Pigmora serba abu-abu',
     'Ngày xửa ngày xưa, thế giới Pigmora chỉ toàn màu xám', 'Pada suatu masa, dunia Pigmora serba kelabu',
     'Era uma vez um mundo de Pigmora todo cinzento', 'Érase una vez un mundo de Pigmora todo gris',
     'Dawno temu świat Pigmora był zupełnie szary', 'في قديم الزمان كان عالم Pigmora رماديا بالكامل',
     '옛날 옛적 Pigmora의 세상은 온통 회색이었어요', 'むかしむかし、Pigmoraの世界は灰色でした'),
    ('Но однажды маленький поросёнок нашёл волшебную кисть', 'One day a little piglet found a magic brush',
     'Un giorno un maialino trovò un pennello magico', 'Eines Tages fand ein kleines Ferkel einen Zauberpinsel',
     'Un jour, un petit cochon trouva un pinceau magique', '有一天，一只小猪找到了一支魔法画笔',
     'Bir gün küçük bir domuzcuk sihirli bir fırça buldu', 'Suatu hari, seekor anak babi menemukan kuas ajaib',
     'Một ngày nọ, chú heo con tìm thấy cây cọ thần', 'Suatu hari, seekor anak babi menjumpai berus ajaib',
     'Um dia, um porquinho encontrou um pincel mágico', 'Un día, un cerdito encontró un pincel mágico',
     'Pewnego dnia mała świnka znalazła magiczny pędzel', 'وذات يوم وجد خنزير صغير فرشاة سحرية',
     '어느 날 아기 돼지가 마법의 붓을 발견했어요', 'ある日、子ブタが魔法の筆を見つけました'),
    ('Каждый мазок возвращал краски земле', 'Every stroke brought colour back to the land',
     'Ogni pennellata riportava il colore nel mondo', 'Jeder Pinselstrich brachte die Farben zurück',
     'Chaque coup de pinceau rendait ses couleurs au monde', '每一笔都让大地重新焕发色彩',
     'Her fırça darbesi dünyaya renklerini geri getirdi', 'Setiap sapuan mengembalikan warna ke negeri itu',
     'Mỗi nét cọ lại mang màu sắc trở về', 'Setiap sapuan mengembalikan warna ke bumi',
     'Cada pincelada devolvia as cores ao mundo', 'Cada pincelada devolvía el color al mundo',
     'Każde pociągnięcie pędzla przywracało kolory', 'كل ضربة فرشاة أعادت الألوان إلى الأرض',
     '붓질 한 번마다 세상에 색이 돌아왔어요', 'ひと塗りごとに世界に色が戻っていきました'),
    ('Но серость не сдавалась…', 'But the grey would not give up…', 'Ma il grigio non si arrendeva…',
     'Doch das Grau gab nicht auf …', 'Mais le gris ne renonçait pas…', '可是灰色并不甘心……',
     'Ama gri pes etmiyordu…', 'Tapi warna abu-abu tak mau menyerah…', 'Nhưng màu xám không chịu thua…',
     'Tetapi kelabu tidak mahu mengalah…', 'Mas o cinza não desistia…', 'Pero el gris no se rendía…',
     'Ale szarość nie dawała za wygraną…', 'لكن اللون الرمادي لم يستسلم…', '하지만 회색은 포기하지 않았어요…',
     'でも灰色はあきらめませんでした…'),
    ('Помоги наполнить мир цветом!', 'Help fill the world with colour!', 'Aiutaci a riempire il mondo di colori!',
     'Hilf mit, die Welt bunt zu machen!', 'Aide-nous à remplir le monde de couleurs !', '快来帮忙让世界充满色彩吧！',
     'Dünyayı renklerle doldurmaya yardım et!', 'Bantu isi dunia dengan warna!', 'Hãy giúp tô màu cho cả thế giới!',
     'Bantu penuhi dunia dengan warna!', 'Ajude a encher o mundo de cores!', '¡Ayuda a llenar el mundo de color!',
     'Pomóż wypełnić świat kolorami!', 'ساعدنا في ملء العالم بالألوان!', '세상을 색으로 가득 채워 주세요!',
     '世界を色でいっぱいにしよう！'),
]
for number, captions in enumerate(COMICS, start=1):
    add(f'comicsPage{number}', **dict(zip(LANGUAGES, captions)))

add('welcome',
    ru='Добро пожаловать в Pigmora!', en='Welcome to Pigmora!', it='Benvenuto in Pigmora!', de='Willkommen bei Pigmora!',
    fr='Bienvenue dans Pigmora !', ch='欢迎来到 Pigmora！', tr='Pigmora’ya hoş geldin!', ind='Selamat datang di Pigmora!',
    vi='Chào mừng đến với Pigmora!', ms='Selamat datang ke Pigmora!', pt='Bem-vindo ao Pigmora!', es='¡Bienvenido a Pigmora!',
    pl='Witaj w Pigmora!', ar='مرحبا بك في Pigmora!', ko='Pigmora에 오신 것을 환영해요!', ja='Pigmoraへようこそ！')
add('welcome2',
    ru='Выбери цвет — и твои клетки\\nперекрасятся в него', en='Pick a colour and all your cells\\ntake that colour',
    it='Scegli un colore e tutte le tue caselle\\nprendono quel colore', de='Wähle eine Farbe und alle deine Felder\\nnehmen sie an',
    fr='Choisis une couleur et toutes tes cases\\nprennent cette couleur', ch='选择一种颜色，\\n你的格子都会变成这种颜色',
    tr='Bir renk seç, tüm karelerin\\no renge boyansın', ind='Pilih warna, dan semua kotakmu\\nakan berubah warna',
    vi='Chọn một màu và tất cả ô của bạn\\nsẽ đổi sang màu đó', ms='Pilih satu warna dan semua petak anda\\nakan bertukar warna',
    pt='Escolha uma cor e todas as suas casas\\nficam dessa cor', es='Elige un color y todas tus casillas\\ntoman ese color',
    pl='Wybierz kolor, a wszystkie Twoje pola\\nprzyjmą ten kolor', ar='اختر لونا\\nوستتلون كل خاناتك به',
    ko='색을 고르면 내 칸이 모두\\n그 색으로 바뀌어요', ja='色を選ぶと、自分のマスが\\nすべてその色に変わります')
add('tutorial',
    ru='Захвати всё поле\\nза как можно меньше ходов!', en='Capture the whole board\\nin as few steps as you can!',
    it='Conquista tutto il tabellone\\ncon meno mosse possibili!', de='Erobere das ganze Feld\\nmit so wenigen Zügen wie möglich!',
    fr='Conquiers tout le plateau\\nen un minimum de coups !', ch='用尽可能少的步数\\n占领整个棋盘！',
    tr='Tüm tahtayı\\nolabildiğince az hamlede ele geçir!', ind='Kuasai seluruh papan\\ndengan langkah sesedikit mungkin!',
    vi='Chiếm toàn bộ bàn chơi\\nvới ít lượt nhất có thể!', ms='Tawan seluruh papan\\ndengan langkah paling sedikit!',
    pt='Conquiste o tabuleiro inteiro\\ncom o mínimo de jogadas!', es='¡Conquista todo el tablero\\ncon los menos pasos posibles!',
    pl='Zajmij całą planszę\\nw jak najmniejszej liczbie ruchów!', ar='استول على اللوحة كلها\\nبأقل عدد من الخطوات!',
    ko='최대한 적은 이동으로\\n보드 전체를 차지하세요!', ja='できるだけ少ない手数で\\n盤面をすべて塗りつぶそう！')
add('taptoplay',
    ru='Нажми на цвет, чтобы начать', en='Tap a colour to play', it='Tocca un colore per giocare', de='Tippe auf eine Farbe, um zu spielen',
    fr='Touche une couleur pour jouer', ch='点击颜色开始游戏', tr='Oynamak için bir renge dokun', ind='Ketuk warna untuk bermain',
    vi='Chạm vào một màu để chơi', ms='Ketik warna untuk bermain', pt='Toque numa cor para jogar', es='Toca un color para jugar',
    pl='Dotknij koloru, aby zagrać', ar='المس لونا لتبدأ اللعب', ko='색을 눌러 플레이하세요', ja='色をタップしてプレイ')
add('clickred',
    ru='Теперь нажми на красный', en='Now tap red', it='Ora tocca il rosso', de='Tippe jetzt auf Rot', fr='Touche maintenant le rouge',
    ch='现在点击红色', tr='Şimdi kırmızıya dokun', ind='Sekarang ketuk merah', vi='Giờ hãy chạm vào màu đỏ', ms='Sekarang ketik merah',
    pt='Agora toque no vermelho', es='Ahora toca el rojo', pl='Teraz dotknij czerwonego', ar='الآن المس الأحمر',
    ko='이제 빨간색을 누르세요', ja='次は赤をタップ')
add('clickyellow',
    ru='Нажми на жёлтый', en='Tap yellow', it='Tocca il giallo', de='Tippe auf Gelb', fr='Touche le jaune', ch='点击黄色',
    tr='Sarıya dokun', ind='Ketuk kuning', vi='Chạm vào màu vàng', ms='Ketik kuning', pt='Toque no amarelo', es='Toca el amarillo',
    pl='Dotknij żółtego', ar='المس الأصفر', ko='노란색을 누르세요', ja='黄色をタップ')
add('clickviolet',
    ru='Нажми на фиолетовый', en='Tap violet', it='Tocca il viola', de='Tippe auf Violett', fr='Touche le violet', ch='点击紫色',
    tr='Mora dokun', ind='Ketuk ungu', vi='Chạm vào màu tím', ms='Ketik ungu', pt='Toque no roxo', es='Toca el morado',
    pl='Dotknij fioletowego', ar='المس البنفسجي', ko='보라색을 누르세요', ja='紫をタップ')
add('clickblue2',
    ru='Снова синий', en='Blue again', it='Di nuovo il blu', de='Noch einmal Blau', fr='Encore le bleu', ch='再点一次蓝色',
    tr='Yine maviye dokun', ind='Biru lagi', vi='Lại màu xanh dương', ms='Biru sekali lagi', pt='Azul de novo', es='Otra vez el azul',
    pl='Znowu niebieski', ar='الأزرق مرة أخرى', ko='다시 파란색', ja='もう一度青')
add('clickgreen1',
    ru='Теперь зелёный', en='Now green', it='Ora il verde', de='Jetzt Grün', fr='Maintenant le vert', ch='现在点击绿色',
    tr='Şimdi yeşil', ind='Sekarang hijau', vi='Giờ là màu xanh lá', ms='Sekarang hijau', pt='Agora o verde', es='Ahora el verde',
    pl='Teraz zielony', ar='الآن الأخضر', ko='이제 초록색', ja='次は緑')
add('clickyellow2',
    ru='И жёлтый — для победы!', en='And yellow to finish!', it='E il giallo per finire!', de='Und Gelb zum Abschluss!',
    fr='Et le jaune pour finir !', ch='最后点击黄色！', tr='Bitirmek için sarı!', ind='Dan kuning untuk menyelesaikan!',
    vi='Và màu vàng để kết thúc!', ms='Dan kuning untuk menamatkan!', pt='E amarelo para terminar!', es='¡Y amarillo para terminar!',
    pl='I żółty na koniec!', ar='والأصفر لتنهي!', ko='마지막으로 노란색!', ja='最後に黄色！')
add('label_bonusLevelIntro1',
    ru='Это бонусный уровень!', en='This is a bonus level!', it='Questo è un livello bonus!', de='Das ist ein Bonuslevel!',
    fr='C’est un niveau bonus !', ch='这是奖励关卡！', tr='Bu bir bonus seviye!', ind='Ini level bonus!', vi='Đây là màn thưởng!',
    ms='Ini tahap bonus!', pt='Este é um nível bônus!', es='¡Este es un nivel extra!', pl='To poziom bonusowy!',
    ar='هذه مرحلة إضافية!', ko='보너스 레벨이에요!', ja='ボーナスレベルです！')
add('label_bonusLevelIntro2',
    ru='Закрась поле,\\nчтобы открыть картинку', en='Fill the board\\nto reveal a picture', it='Colora il tabellone\\nper scoprire un’immagine',
    de='Füll das Feld aus,\\num ein Bild zu enthüllen', fr='Remplis le plateau\\npour révéler une image', ch='填满棋盘，\\n揭开一幅图画',
    tr='Resmi ortaya çıkarmak için\\ntahtayı doldur', ind='Penuhi papan\\nuntuk memunculkan gambar', vi='Tô kín bàn chơi\\nđể lộ ra bức tranh',
    ms='Penuhkan papan\\nuntuk mendedahkan gambar', pt='Preencha o tabuleiro\\npara revelar uma imagem', es='Llena el tablero\\npara descubrir una imagen',
    pl='Wypełnij planszę,\\naby odsłonić obrazek', ar='املأ اللوحة\\nلتظهر الصورة', ko='보드를 채워\\n그림을 완성하세요',
    ja='盤面を埋めて\\n絵を完成させよう')
add('you',
    ru='Ты', en='You', it='Tu', de='Du', fr='Toi', ch='你', tr='Sen', ind='Kamu', vi='Bạn', ms='Anda', pt='Você', es='Tú',
    pl='Ty', ar='أنت', ko='나', ja='あなた')
add('internetUnavailable',
    ru='Нет подключения к интернету.\\nПроверь сеть и попробуй снова.', en='No internet connection.\\nCheck your network and try again.',
    it='Nessuna connessione a Internet.\\nControlla la rete e riprova.', de='Keine Internetverbindung.\\nPrüfe dein Netzwerk und versuch es erneut.',
    fr='Pas de connexion Internet.\\nVérifie ton réseau et réessaie.', ch='没有网络连接。\\n请检查网络后重试。',
    tr='İnternet bağlantısı yok.\\nAğını kontrol edip tekrar dene.', ind='Tidak ada koneksi internet.\\nPeriksa jaringanmu lalu coba lagi.',
    vi='Không có kết nối Internet.\\nHãy kiểm tra mạng và thử lại.', ms='Tiada sambungan internet.\\nSemak rangkaian anda dan cuba lagi.',
    pt='Sem conexão com a internet.\\nVerifique sua rede e tente de novo.', es='No hay conexión a Internet.\\nRevisa tu red e inténtalo de nuevo.',
    pl='Brak połączenia z internetem.\\nSprawdź sieć i spróbuj ponownie.', ar='لا يوجد اتصال بالإنترنت.\\nتحقق من الشبكة وحاول مرة أخرى.',
    ko='인터넷에 연결되어 있지 않아요.\\n네트워크를 확인하고 다시 시도하세요.', ja='インターネットに接続されていません。\\n接続を確認してもう一度お試しください。')
add('wins',
    ru='Победы: 0', en='Wins: 0', it='Vittorie: 0', de='Siege: 0', fr='Victoires : 0', ch='胜场：0', tr='Galibiyet: 0',
    ind='Menang: 0', vi='Thắng: 0', ms='Menang: 0', pt='Vitórias: 0', es='Victorias: 0', pl='Wygrane: 0', ar='الانتصارات: 0',
    ko='승리: 0', ja='勝ち：0')
add('Looses',
    ru='Поражения: 0', en='Losses: 0', it='Sconfitte: 0', de='Niederlagen: 0', fr='Défaites : 0', ch='败场：0', tr='Mağlubiyet: 0',
    ind='Kalah: 0', vi='Thua: 0', ms='Kalah: 0', pt='Derrotas: 0', es='Derrotas: 0', pl='Przegrane: 0', ar='الهزائم: 0',
    ko='패배: 0', ja='負け：0')
add('onlineReward',
    ru='За каждую победу: +@ монет\\nи +# к рейтингу', en='Every win: +@ coins\\nand +# rating',
    it='Per ogni vittoria: +@ monete\\ne +# punti classifica', de='Jeder Sieg: +@ Münzen\\nund +# Wertung',
    fr='Chaque victoire : +@ pièces\\net +# au classement', ch='每次获胜：+@ 金币\\n和 +# 排名分',
    tr='Her galibiyet: +@ altın\\nve +# puan', ind='Setiap menang: +@ koin\\ndan +# peringkat',
    vi='Mỗi trận thắng: +@ xu\\nvà +# điểm xếp hạng', ms='Setiap kemenangan: +@ syiling\\ndan +# mata kedudukan',
    pt='A cada vitória: +@ moedas\\ne +# no ranking', es='Cada victoria: +@ monedas\\ny +# de puntuación',
    pl='Za każdą wygraną: +@ monet\\ni +# do rankingu', ar='مع كل فوز: @ عملة\\nو # نقاط في الترتيب',
    ko='승리할 때마다 코인 +@개\\n랭킹 점수 +#', ja='勝つたびにコイン+@枚\\nランキング+#')
add('ratePvP',
    ru='Ставка:', en='Bet:', it='Puntata:', de='Einsatz:', fr='Mise :', ch='下注：', tr='Bahis:', ind='Taruhan:', vi='Cược:',
    ms='Pertaruhan:', pt='Aposta:', es='Apuesta:', pl='Stawka:', ar='الرهان:', ko='베팅:', ja='ベット：')
add('winreward',
    ru='Выигрыш:', en='Prize:', it='Premio:', de='Gewinn:', fr='Gain :', ch='奖励：', tr='Ödül:', ind='Hadiah:', vi='Phần thưởng:',
    ms='Hadiah:', pt='Prêmio:', es='Premio:', pl='Wygrana:', ar='الجائزة:', ko='보상:', ja='賞品：')
add('ar_mode_enabled',
    ru='Режим AR включён', en='AR mode on', it='Modalità AR attiva', de='AR-Modus an', fr='Mode AR activé', ch='AR 模式已开启',
    tr='AR modu açık', ind='Mode AR aktif', vi='Đã bật chế độ AR', ms='Mod AR dihidupkan', pt='Modo AR ativado',
    es='Modo AR activado', pl='Tryb AR włączony', ar='تم تشغيل وضع AR', ko='AR 모드 켜짐', ja='ARモード オン')
add('ar_mode_disabled',
    ru='Режим AR выключен', en='AR mode off', it='Modalità AR disattivata', de='AR-Modus aus', fr='Mode AR désactivé', ch='AR 模式已关闭',
    tr='AR modu kapalı', ind='Mode AR nonaktif', vi='Đã tắt chế độ AR', ms='Mod AR dimatikan', pt='Modo AR desativado',
    es='Modo AR desactivado', pl='Tryb AR wyłączony', ar='تم إيقاف وضع AR', ko='AR 모드 꺼짐', ja='ARモード オフ')
add('label_error',
    ru='AR не поддерживается\\nна этом устройстве', en='AR is not supported\\non this device', it='La AR non è supportata\\nsu questo dispositivo',
    de='AR wird auf diesem Gerät\\nnicht unterstützt', fr='La AR n’est pas prise en charge\\nsur cet appareil', ch='此设备\\n不支持 AR',
    tr='Bu cihaz\\nAR desteklemiyor', ind='AR tidak didukung\\ndi perangkat ini', vi='Thiết bị này\\nkhông hỗ trợ AR',
    ms='AR tidak disokong\\npada peranti ini', pt='AR não é compatível\\ncom este aparelho', es='La RA no es compatible\\ncon este dispositivo',
    pl='AR nie jest obsługiwane\\nna tym urządzeniu', ar='هذا الجهاز\\nلا يدعم AR', ko='이 기기는\\nAR을 지원하지 않아요',
    ja='この端末は\\nARに対応していません')
